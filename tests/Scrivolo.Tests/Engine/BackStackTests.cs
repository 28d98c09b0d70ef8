/*
 * Drives the engine's back stack through a headless host: entries are pushed with an action, Back
 * presses once and runs a frame, and the order of names in the closed list shows which action ran.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class BackStackTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> closed = [];

    public void Dispose() => host.Dispose();

    private void Back()
    {
        host.Back();
        host.Step();
    }

    [Fact]
    public void Each_back_press_reaches_only_the_topmost_entry_and_with_none_it_does_nothing()
    {
        var stack = host.Engine.Back;
        object panel = "panel", popup = "popup";
        // The action removes its own entry; a press alone leaves it on the stack.
        stack.Push(panel, () => { closed.Add("panel"); stack.Remove(panel); });
        stack.Push(popup, () => { closed.Add("popup"); stack.Remove(popup); });

        Back();
        Assert.Equal(["popup"], closed);
        Back();
        // This press and the frames after it meet an empty stack.
        Back();
        host.Step(5);

        Assert.Equal(["popup", "panel"], closed);
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void Showing_an_entry_again_puts_it_on_top_and_a_back_action_that_throws_is_logged()
    {
        var stack = host.Engine.Back;
        var log = new RecordingLogSink();
        using var capture = Log.Capture(log);
        object first = "first", second = "second";
        stack.Push(first, () => closed.Add("first"));
        stack.Push(second, () => throw new InvalidOperationException("broken"));
        stack.Push(first, () => closed.Add("first again"));

        Back();
        Assert.Equal(["first again"], closed);
        // The action did not remove its entry, so it must go before a press can reach the second
        // one.
        stack.Remove(first);
        Back();

        // An entry whose action throws stays on top.
        Assert.Equal(second, stack.Top);
        Assert.Contains("broken", Assert.Single(log.Errors), StringComparison.Ordinal);
    }
}
