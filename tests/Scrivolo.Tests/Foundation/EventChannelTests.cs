/*
 * Checks that a behaviour which subscribes to a static event in OnEnable and unsubscribes in
 * OnDisable hears it only while it is enabled, active and alive. The test adds two listeners to a
 * headless engine, raises the event between state changes and compares what was heard.
 */
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Foundation;

public sealed class EventChannelTests : IDisposable
{
    private static event Action<int>? Channel;

    private readonly HeadlessHost host;

    public EventChannelTests()
    {
        // The event is static and outlives the test instance, so it is cleared both before and
        // after a test.
        Channel = null;
        host = new HeadlessHost();
    }

    public void Dispose()
    {
        Channel = null;
        host.Dispose();
    }

    [Fact]
    public void Listeners_hear_in_subscription_order_only_while_enabled()
    {
        var heard = new List<string>();
        var a = Listen("a", heard);
        var b = Listen("b", heard);
        Channel?.Invoke(1);
        b.Enabled = false;
        Channel?.Invoke(2);
        b.Enabled = true;
        a.Node.SetActive(false);
        Channel?.Invoke(3);
        host.Engine.Destroy(b.Node);
        host.Step();
        Channel?.Invoke(4);

        // Value 2 misses the disabled b, 3 misses a on its inactive node, and 4 finds nobody. An
        // event with its last handler removed is null, which proves that both unsubscribed.
        Assert.Equal(["a1", "b1", "a2", "b3"], heard);
        Assert.Null(Channel);
    }

    private ChannelListener Listen(string name, List<string> heard)
    {
        // Name and Heard are set before the behaviour is attached, so they are ready when OnEnable
        // subscribes it.
        var listener = new ChannelListener { Name = name, Heard = heard };
        host.Engine.CreateNode(name).AddBehaviour(listener);
        return listener;
    }

    private sealed class ChannelListener : Behaviour
    {
        public string Name { get; init; } = "";
        public List<string> Heard { get; init; } = [];

        protected override void OnEnable() => Channel += OnHeard;
        protected override void OnDisable() => Channel -= OnHeard;

        private void OnHeard(int value) => Heard.Add(Name + value);
    }
}
