/*
 * Tests scene documents from JSON text to live nodes, and the asynchronous scene loads that use
 * them. The early tests build the Board fixture or inline JSON and inspect the probes, whose Awake
 * notes what was already set at that moment. The later ones register scenes, start LoadAsync,
 * await Preparation and then call host.Step, because a finished preparation takes effect in a
 * frame. Every test has its own headless host, so scenes and nodes do not carry over.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Scenes.Documents;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class SceneDocumentTests : IDisposable
{
    private readonly HeadlessHost host;

    public SceneDocumentTests()
    {
        // Documents name behaviours by type, so the probes in this assembly must be known before
        // one is built. This runs again for each test, so registering an assembly twice has to be
        // harmless.
        BehaviourTypes.Register(typeof(SceneDocumentTests).Assembly);
        host = new HeadlessHost(new HeadlessOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures") });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_document_builds_its_tree_with_members_and_references_set_before_the_creation_step()
    {
        var board = host.Engine.Instantiate("Scenes/Board");
        var probe = board.GetBehaviour<BoardProbe>()!;

        // The probe wrote this text in Awake. Its timeWin starts at 1, so 1.5 shows that the
        // document's value was in place by then, as were both references.
        Assert.Equal("Target Hint 1.5", probe.SeenAtAwake);
        Assert.Same(board.Find("Target")!.GetBehaviour<SpriteRenderer>(), probe.target);
        Assert.False(probe.hint!.ActiveSelf);
        Assert.Equal([Corner.LT, Corner.RB], probe.corners);
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), probe.tint);
        Assert.Equal([Vector2.Zero, new Vector2(1, 2)], probe.steps);
        Assert.Equal(new Sprite("Art/dot", 40, 20).Width, probe.target!.Sprite!.Width);
        // The box is 2 wide, 3 high and 1 deep, which puts its centre at (0.5, 1, 0), the point
        // tested below.
        var bounds = probe.target.Bounds;
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), bounds.Min);
        Assert.Equal(new Vector3(1.5f, 2.5f, 0.5f), bounds.Max);
        Assert.True(bounds.Contains(new Vector3(0.5f, 1f, 0f)));
    }

    [Fact]
    public void A_template_copy_points_at_its_own_nodes_and_shares_no_state()
    {
        var board = host.Engine.Instantiate("Scenes/Board");
        var copy = host.Engine.Instantiate(board);
        var original = board.GetBehaviour<BoardProbe>()!;
        var copied = copy.GetBehaviour<BoardProbe>()!;

        // References inside the template are turned towards the matching nodes of the copy, not
        // left on the board's.
        Assert.Same(copy.Find("Target")!.GetBehaviour<SpriteRenderer>(), copied.target);
        Assert.Same(copy.Find("Hint"), copied.hint);
        // Grows the copy's list; the original must still hold its two steps, which fails if both
        // share one list.
        copied.steps.Add(Vector2.One);
        Assert.Equal(2, original.steps.Count);
        Assert.Equal("Target Hint 1.5", copied.SeenAtAwake);
    }

    [Theory]
    [InlineData("{ \"name\": \"x\", ", "is not valid JSON")]
    [InlineData("{ \"name\": \"x\", \"behaviours\": [ { \"type\": \"NoSuchThing\" } ] }", "\"NoSuchThing\" is not a known behaviour")]
    [InlineData("{ \"behaviours\": [ { \"type\": \"BoardProbe\", \"timeWin\": \"soon\" } ] }", "timeWin: expected a number")]
    [InlineData("{ \"behaviours\": [ { \"type\": \"BoardProbe\", \"hint\": \"@Nowhere\" } ] }", "there is no node \"Nowhere\"")]
    [InlineData("{ \"behaviours\": [ { \"type\": \"BoardProbe\", \"corners\": [\"Middle\"] } ] }", "\"Middle\" is not one of LB, LT, RB, RT")]
    [InlineData("{ \"behaviours\": [ { \"type\": \"BoardProbe\", \"speed\": 2 } ] }", "has no settable member \"speed\"")]
    [InlineData("{ \"children\": [ { \"behaviours\": [ { \"type\": \"SpriteRenderer\", \"Sprite\": \"Art/missing\" } ] } ] }", "the resource \"Art/missing\" is missing")]
    [InlineData("{ \"colour\": \"red\" }", "\"colour\" is not a node property")]
    [InlineData("{ \"name\": \"x\", \"behaviours\": [ { \"type\": \"BoardProbe\", \"timeWin\": 1, \"timeWin\": 2 } ] }", "is not valid JSON")]
    [InlineData("{ \"name\": \"Root\", \"children\": [ { \"name\": \"Child\", \"behaviours\": [ { \"type\": \"RequiredProbe\" } ] } ] }", "leaves target of the RequiredProbe on \"Root/Child\" unset")]
    [InlineData("{ \"behaviours\": [ { \"type\": \"RequiredProbe\", \"target\": null } ] }", "leaves target of the RequiredProbe on \"(unnamed node)\" unset")]
    public void A_malformed_document_is_one_sentence_naming_the_document_and_the_problem(string json, string expected)
    {
        // Parse and Build both run inside the delegate, as a row may fail in either.
        var document = () => SceneDocument.Parse("Levels/Broken", json).Build(host.Engine.Resources, host.Engine.Scenes.Active, null);

        // Throws wants exactly this type, so a JSON or file exception that escapes unwrapped fails
        // the test.
        var error = Assert.Throws<SceneDocumentException>(document);

        Assert.StartsWith("The scene document \"Levels/Broken\"", error.Message);
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain("\n", error.Message);
    }

    [Fact]
    public void A_document_refused_for_an_unset_reference_leaves_nothing_behind_and_one_that_sets_it_builds()
    {
        const string unset = "{ \"name\": \"Level\", \"behaviours\": [ { \"type\": \"RequiredProbe\" } ] }";
        const string set = "{ \"name\": \"Level\", \"behaviours\": [ { \"type\": \"RequiredProbe\", \"target\": \"@Win\" } ], \"children\": [ { \"name\": \"Win\" } ] }";
        var scene = host.Engine.Scenes.Active;
        // Counted beforehand, so the check does not depend on what the active scene already holds.
        var roots = scene.Roots.Count;

        Assert.Throws<SceneDocumentException>(() => SceneDocument.Parse("Levels/Unset", unset).Build(host.Engine.Resources, scene, null));
        Assert.Equal(roots, scene.Roots.Count);
        Assert.Null(host.Engine.FindFirst<RequiredProbe>());

        var built = SceneDocument.Parse("Levels/Set", set).Build(host.Engine.Resources, scene, null).GetBehaviour<RequiredProbe>()!;
        Assert.True(built.Woke);
        Assert.Same(built.Node.Find("Win"), built.target);
    }

    [Fact]
    public async Task A_held_scene_is_built_while_it_waits_and_its_nodes_only_wake_when_it_takes_over()
    {
        var builds = 0;
        host.Engine.Scenes.Register("Loading", scene => new Scrivolo.Engine.Nodes.Node("spinner", scene));
        // This form of Register takes a function that returns the builder: the outer part is
        // preparation, the inner part fills the scene.
        host.Engine.Scenes.Register("Gameplay", () => scene =>
        {
            builds++;
            new Scrivolo.Engine.Nodes.Node("Board", scene).AddBehaviour<BoardProbe>();
        });
        host.Engine.Scenes.Load("Loading");

        var operation = host.Engine.Scenes.LoadAsync("Gameplay");
        operation.AllowSceneActivation = false;
        await operation.Preparation.WaitAsync(TimeSpan.FromSeconds(30));
        host.Step();
        Assert.Equal(1, builds);
        // The waiting scene is reached through the operation. Its probe exists but has not woken,
        // and the engine's own search does not find it yet.
        var probe = operation.Built!.Roots[0].GetBehaviour<BoardProbe>()!;
        Assert.Null(probe.SeenAtAwake);
        Assert.Null(host.Engine.FindFirst<BoardProbe>());
        // More frames while held must not build the scene again; the count is checked after the
        // takeover.
        host.Step(5);

        operation.AllowSceneActivation = true;
        host.Step();
        Assert.Equal(1, builds);
        Assert.Same(probe, host.Engine.FindFirst<BoardProbe>());
        Assert.NotNull(probe.SeenAtAwake);
    }

    [Fact]
    public async Task A_load_given_work_to_wait_for_prepares_only_once_that_work_has_ended_even_when_it_failed()
    {
        var prepared = 0;
        var work = new TaskCompletionSource();
        var workEndedFirst = false;
        host.Engine.Scenes.Register("Gameplay", () =>
        {
            // Notes whether the awaited work had ended at the moment preparation began, which
            // could not be told afterwards.
            workEndedFirst = work.Task.IsCompleted;
            Interlocked.Increment(ref prepared);
            return scene => new Scrivolo.Engine.Nodes.Node("Board", scene);
        });

        var operation = host.Engine.Scenes.LoadAsync("Gameplay", after: work.Task);
        host.Step(3);
        Assert.Equal(0, Volatile.Read(ref prepared));
        // The tolerance of 0.2 asks just that progress is still near its start.
        Assert.Equal(0f, operation.Progress, 0.2f);
        Assert.False(operation.IsDone);

        // The work ends in failure, yet the load must carry on: the exception neither stops the
        // preparation nor comes out of the await below.
        work.SetException(new IOException("the worker's own file is gone"));
        await operation.Preparation.WaitAsync(TimeSpan.FromSeconds(30));
        host.Step();
        Assert.Equal(1, prepared);
        Assert.True(workEndedFirst);
        Assert.True(operation.IsDone);
        Assert.Equal("Gameplay", host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public async Task An_asynchronous_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        host.Engine.Scenes.Register("Loading", scene => new Scrivolo.Engine.Nodes.Node("spinner", scene));
        host.Engine.Scenes.RegisterDocument("Gameplay", "Scenes/Board");
        // Makes "Loading" the active scene first, so the test can tell that it stays in place
        // while the new one is held.
        host.Engine.Scenes.Load("Loading");

        var operation = host.Engine.Scenes.LoadAsync("Gameplay");
        operation.AllowSceneActivation = false;
        // Preparation reads and parses on a worker (real I/O): wait for it to end, then let a frame take it in.
        await operation.Preparation.WaitAsync(TimeSpan.FromSeconds(30));
        host.Step();
        Assert.Equal(0.9f, operation.Progress);
        host.Step(10);
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.Equal("Loading", host.Engine.Scenes.Active.Name);

        operation.AllowSceneActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal("Gameplay", host.Engine.Scenes.Active.Name);
        Assert.Equal("Target Hint 1.5", host.Engine.FindFirst<BoardProbe>()!.SeenAtAwake);
        // One more frame, after which no root named "spinner" may remain in any loaded scene.
        host.Step();
        Assert.Null(host.Engine.Scenes.Loaded.SelectMany(s => s.Roots).FirstOrDefault(r => r.Name == "spinner"));
    }
}
