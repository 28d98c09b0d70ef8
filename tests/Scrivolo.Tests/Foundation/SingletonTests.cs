using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Scenes;
using Scrivolo.Foundation;
using Xunit;

namespace Scrivolo.Tests.Foundation;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host;

    public SingletonTests()
    {
        StaticState.ResetAll();
        host = new HeadlessHost();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instance_without_any_copy_makes_a_bare_one_on_an_unnamed_surviving_object()
    {
        var service = TestService.Instance;

        Assert.Same(service, TestService.Instance);
        Assert.Equal("", service.Node.Name);
        Assert.True(host.Engine.Scenes.IsSurvivor(service.Node));
        Assert.Equal(1, service.AwakeHooks);
        Assert.Null(service.Clip);
    }

    [Fact]
    public void A_copy_in_a_newly_loaded_scene_is_removed_and_the_old_one_keeps_serving()
    {
        host.Engine.Scenes.Register("Loading", scene => new Scrivolo.Engine.Nodes.Node("svc", scene).AddBehaviour<TestService>().Clip = "loading");
        host.Engine.Scenes.Register("Gameplay", scene => new Scrivolo.Engine.Nodes.Node("svc", scene).AddBehaviour<TestService>().Clip = "gameplay");
        host.Engine.Scenes.Load("Loading");
        host.Step();
        var original = TestService.Instance;

        host.Engine.Scenes.Load("Gameplay");
        var copy = host.Engine.Scenes.Active.Roots.Single().GetBehaviour<TestService>()!;
        Assert.False(copy.IsDestroyed);
        host.Step();

        Assert.True(copy.IsDestroyed);
        Assert.False(original.IsDestroyed);
        Assert.Same(original, TestService.Instance);
        Assert.Equal("loading", TestService.Instance.Clip);
        Assert.Equal(2, original.AwakeHooks);
        Assert.Equal(0, copy.AwakeHooks);
        Assert.Equal(1, original.Starts);
        Assert.Equal(0, copy.Starts);
    }

    [Fact]
    public void Of_two_copies_in_one_scene_the_first_created_wins()
    {
        Scene? built = null;
        host.Engine.Scenes.Register("Both", scene =>
        {
            built = scene;
            new Scrivolo.Engine.Nodes.Node("first", scene).AddBehaviour<TestService>();
            new Scrivolo.Engine.Nodes.Node("second", scene).AddBehaviour<TestService>();
        });
        host.Engine.Scenes.Load("Both");
        host.Step();

        Assert.Equal("first", TestService.Instance.Node.Name);
        // The winner moved to the surviving scene; the loser was removed from the scene altogether.
        Assert.Empty(built!.Roots);
        Assert.Equal(["first"], host.Engine.Scenes.Loaded.First().Roots.Select(r => r.Name));
    }

    [Fact]
    public void After_the_instance_is_destroyed_another_active_copy_is_found_or_a_bare_one_made()
    {
        var first = TestService.Instance;
        host.Engine.Destroy(first.Node);
        host.Step();

        var spare = new TestService();
        var holder = host.Engine.CreateNode("holder");
        holder.SetActive(false);
        holder.AddBehaviour(spare);
        Assert.NotSame(first, TestService.Instance);
        Assert.Equal("", TestService.Instance.Node.Name);

        host.Engine.Destroy(TestService.Instance.Node);
        host.Step();
        holder.SetActive(true);
        Assert.Same(spare, TestService.Instance);
    }

    [Fact]
    public void Each_deriving_class_has_its_own_instance()
    {
        Assert.NotSame(TestService.Instance.Node, OtherService.Instance.Node);
        Assert.IsType<OtherService>(OtherService.Instance);
    }
}
