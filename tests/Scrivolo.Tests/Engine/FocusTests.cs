/*
 * Checks that focus changes given to the host are queued and handed to behaviours on active nodes
 * at the next step.
 */
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class FocusTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Focus_changes_reach_every_enabled_behaviour_in_the_next_frame_each_once_and_in_order()
    {
        var heard = host.Engine.CreateNode("listening").AddBehaviour<FocusProbe>();
        var hidden = host.Engine.CreateNode("hidden");
        var deaf = hidden.AddBehaviour<FocusProbe>();
        hidden.SetActive(false);

        host.Focus(false);
        Assert.Empty(heard.Heard);
        host.Focus(true);
        // Repeats the current state, so it adds nothing to the journal; the second step shows that
        // nothing is delivered twice.
        host.Focus(true);
        host.Step();
        host.Step();

        Assert.Equal([false, true], heard.Heard);
        Assert.Empty(deaf.Heard);
        Assert.True(host.Engine.HasFocus);
    }
}
