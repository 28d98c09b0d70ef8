/*
 * Checks how a Singleton's Instance is found, created, kept across scene loads and replaced after
 * destruction. Each test runs on its own GameHost, which resets the static state the singletons
 * live in, and the collection keeps these tests from running beside others that use it. Scene
 * loads and destructions are followed by Host.Step() before their final outcome is checked.
 */
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Scenes;
using Xunit;

namespace Scrivolo.Tests.Foundation;

[Collection(GameStateCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly GameHost game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Instance_without_any_copy_makes_a_bare_one_on_an_unnamed_surviving_object()
    {
        var service = TestService.Instance;

        // Asking again must return the same object, not make another.
        Assert.Same(service, TestService.Instance);
        Assert.Equal("", service.Node.Name);
        Assert.True(Host.Engine.Scenes.IsSurvivor(service.Node));
        Assert.Equal(1, service.AwakeHooks);
        Assert.Null(service.Clip);
    }

    [Fact]
    public void A_copy_in_a_newly_loaded_scene_is_removed_and_the_old_one_keeps_serving()
    {
        Host.Engine.Scenes.Register("Loading", scene => new Scrivolo.Engine.Nodes.Node("svc", scene).AddBehaviour<TestService>().Clip = "loading");
        Host.Engine.Scenes.Register("Gameplay", scene => new Scrivolo.Engine.Nodes.Node("svc", scene).AddBehaviour<TestService>().Clip = "gameplay");
        Host.Engine.Scenes.Load("Loading");
        Host.Step();
        var original = TestService.Instance;

        Host.Engine.Scenes.Load("Gameplay");
        // The copy is picked up before the step, while it is still the new scene's only root;
        // afterwards it has been removed.
        var copy = Host.Engine.Scenes.Active.Roots.Single().GetBehaviour<TestService>()!;
        Assert.False(copy.IsDestroyed);
        Host.Step();

        Assert.True(copy.IsDestroyed);
        Assert.False(original.IsDestroyed);
        Assert.Same(original, TestService.Instance);
        Assert.Equal("loading", TestService.Instance.Clip);
        // The original's hook has run twice and the copy's not at all, so code in OnAwake must
        // bear running again on the surviving instance. Start ran once, on the original only.
        Assert.Equal(2, original.AwakeHooks);
        Assert.Equal(0, copy.AwakeHooks);
        Assert.Equal(1, original.Starts);
        Assert.Equal(0, copy.Starts);
    }

    [Fact]
    public void Of_two_copies_in_one_scene_the_first_created_wins()
    {
        Scene? built = null;
        Host.Engine.Scenes.Register("Both", scene =>
        {
            // Keeps the scene object so that its roots can be checked after the load.
            built = scene;
            new Scrivolo.Engine.Nodes.Node("first", scene).AddBehaviour<TestService>();
            new Scrivolo.Engine.Nodes.Node("second", scene).AddBehaviour<TestService>();
        });
        Host.Engine.Scenes.Load("Both");
        Host.Step();

        Assert.Equal("first", TestService.Instance.Node.Name);
        // The winner moved to the surviving scene; the loser was removed from the scene altogether.
        Assert.Empty(built!.Roots);
        Assert.Equal(["first"], Host.Engine.Scenes.Loaded.First().Roots.Select(r => r.Name));
    }

    [Fact]
    public void After_the_instance_is_destroyed_another_active_copy_is_found_or_a_bare_one_made()
    {
        var first = TestService.Instance;
        Host.Engine.Destroy(first.Node);
        Host.Step();

        var spare = new TestService();
        var holder = Host.Engine.CreateNode("holder");
        // The holder is inactive before the spare is attached, so the lookup passes over the spare
        // and makes a bare instance with an empty name.
        holder.SetActive(false);
        holder.AddBehaviour(spare);
        Assert.NotSame(first, TestService.Instance);
        Assert.Equal("", TestService.Instance.Node.Name);

        // The bare instance has to be gone before the holder is activated, otherwise it would
        // still be the one that serves.
        Host.Engine.Destroy(TestService.Instance.Node);
        Host.Step();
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
