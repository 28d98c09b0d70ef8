/*
 * Pins the order and timing of behaviour callbacks by comparing a journal written by
 * LifecycleProbe. Awake, enable and disable run within the call that causes them on a live node,
 * while start and update wait for a step and destruction for the end of one. A fresh headless host
 * per test supplies the engine, and tests that need the early callbacks hand the probe its journal
 * before adding it.
 */
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Callbacks_run_in_order_with_start_once_before_the_first_update()
    {
        var journal = new List<string>();
        var node = host.Engine.CreateNode("n");
        var probe = new LifecycleProbe { Journal = journal };
        node.AddBehaviour(probe);
        Assert.Equal(["probe:awake", "probe:enable"], journal);

        host.Step(2);
        node.SetActive(false);
        node.SetActive(true);
        host.Step();
        host.Engine.Destroy(node);
        // Destroy only files the request; the node lives until the next step has ended.
        Assert.False(node.IsDestroyed);
        host.Step();

        // The two steps give start and two updates, the toggle gives disable and enable with no
        // second start, and the last step updates once more before disable and destroy.
        Assert.Equal(
            ["probe:awake", "probe:enable", "probe:start", "probe:update", "probe:update",
             "probe:disable", "probe:enable", "probe:update", "probe:update", "probe:disable", "probe:destroy"],
            journal);
        Assert.True(node.IsDestroyed);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void Inactive_node_defers_its_creation_step_until_first_activation()
    {
        var journal = new List<string>();
        var node = host.Engine.CreateNode();
        node.SetActive(false);
        node.AddBehaviour(new LifecycleProbe { Journal = journal });
        host.Step();
        Assert.Empty(journal);

        // The callbacks held back while the node was inactive now run in their usual order.
        node.SetActive(true);
        host.Step();
        Assert.Equal(["probe:awake", "probe:enable", "probe:start", "probe:update"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_whole_subtree()
    {
        var journal = new List<string>();
        var parent = host.Engine.CreateNode("parent");
        var child = new Scrivolo.Engine.Nodes.Node("child");
        child.SetParent(parent);
        parent.AddBehaviour(new LifecycleProbe { Journal = journal, Tag = "p" });
        child.AddBehaviour(new LifecycleProbe { Journal = journal, Tag = "c" });
        host.Step();
        // Drops the creation callbacks and the first updates, leaving only the frame of the
        // destruction to compare.
        journal.Clear();

        host.Engine.Destroy(parent);
        // Already out of reach, though its callbacks wait for the end of the frame.
        Assert.Null(host.Engine.FindFirst<LifecycleProbe>());
        host.Step();

        // The frame of the request still updates them; removal comes at its end.
        Assert.Equal(["p:update", "c:update", "p:disable", "p:destroy", "c:disable", "c:destroy"], journal);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.Engine.FindFirst<LifecycleProbe>());
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_updates_and_a_never_created_one_no_destroy()
    {
        var journal = new List<string>();
        var node = host.Engine.CreateNode();
        var probe = new LifecycleProbe { Journal = journal, Enabled = false };
        node.AddBehaviour(probe);
        host.Step(3);
        // Awake follows the node, not the Enabled flag, so a disabled behaviour still gets it but
        // no enable or start.
        Assert.Equal(["probe:awake"], journal);

        var hidden = host.Engine.CreateNode();
        hidden.SetActive(false);
        var neverCreated = new LifecycleProbe { Journal = journal, Tag = "hidden" };
        hidden.AddBehaviour(neverCreated);
        // The node was never active, so its behaviour had no awake and gets no destroy to match.
        host.Engine.Destroy(hidden);
        host.Step();
        Assert.DoesNotContain("hidden:destroy", journal);
    }

    [Fact]
    public void Find_first_skips_inactive_nodes_and_returns_creation_order()
    {
        var first = host.Engine.CreateNode("first");
        first.AddBehaviour<LifecycleProbe>();
        var second = host.Engine.CreateNode("second");
        second.AddBehaviour<LifecycleProbe>();

        Assert.Same(first, host.Engine.FindFirst<LifecycleProbe>()!.Node);
        first.SetActive(false);
        Assert.Same(second, host.Engine.FindFirst<LifecycleProbe>()!.Node);
    }
}
