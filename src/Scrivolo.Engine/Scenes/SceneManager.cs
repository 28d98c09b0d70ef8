using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Scenes;

/// <summary>
/// Named scenes and their loading. A scene is built by a registered builder; loading a scene destroys every root
/// of the scenes loaded before, except the nodes marked to survive scene loads.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds the nodes that survive scene loads.</summary>
    public const string SurvivorSceneName = "DontDestroyOnLoad";

    private readonly GameEngine engine;
    private readonly Dictionary<string, Func<Action<Scene>>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<SceneLoadOperation> pending = [];
    private readonly Scene survivors;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        survivors = new Scene(SurvivorSceneName, engine) { IsLoaded = true };
    }

    /// <summary>The loaded scenes, the survivor scene first.</summary>
    public IEnumerable<Scene> Loaded
    {
        get
        {
            yield return survivors;
            foreach (var scene in loaded)
                yield return scene;
        }
    }

    /// <summary>The most recently loaded scene, where new root nodes go by default.</summary>
    public Scene Active => loaded.Count > 0 ? loaded[^1] : survivors;

    /// <summary>
    /// Registers a scene. <paramref name="prepare"/> runs in the background (read and parse what the scene needs)
    /// and returns the step that builds the scene's nodes on the main thread.
    /// </summary>
    public void Register(string name, Func<Action<Scene>> prepare) => builders[name] = prepare;

    /// <summary>Registers a scene that needs no background preparation.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = () => build;

    /// <summary>Registers a scene described by a document resource; it is read and parsed in the background.</summary>
    public void RegisterDocument(string name, string resourceName) =>
        Register(name, () =>
        {
            var document = Documents.SceneDocument.Load(engine.Resources, resourceName);
            return scene => document.Build(engine.Resources, scene, null);
        });

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The registered scene names, in order, for messages.</summary>
    public IEnumerable<string> Names => builders.Keys.Order(StringComparer.Ordinal);

    /// <summary>Loads a scene at once, replacing the current ones.</summary>
    public Scene Load(string name) => Activate(name, Builder(name)());

    /// <summary>
    /// Starts loading a scene in the background; with <paramref name="after"/>, its preparation starts once that work
    /// (done ahead for the scene on another worker) has ended, however it ended.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name, Task? after = null)
    {
        var prepare = Builder(name);
        var preparation = after is null
            ? Task.Run(prepare)
            : after.ContinueWith(_ => prepare(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        var operation = new SceneLoadOperation(name, preparation);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Moves the root of <paramref name="node"/> into the survivor scene.</summary>
    public void MarkSurvivor(Node node)
    {
        var root = node.Root;
        if (root.OwnScene == survivors)
            return;
        root.SetParent(null, survivors);
    }

    /// <summary>True when the node's root is in the survivor scene.</summary>
    public bool IsSurvivor(Node node) => node.Root.OwnScene == survivors;

    internal void Update()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var operation = pending[i];
            var task = operation.Preparation;
            if (!task.IsCompleted)
            {
                operation.Progress = Math.Min(0.85f, operation.Progress + 0.05f);
                continue;
            }
            if (task.IsFaulted || task.IsCanceled)
            {
                operation.Error = task.Exception?.GetBaseException().Message ?? "cancelled";
                Log.Error($"Scene \"{operation.SceneName}\" could not be loaded: {operation.Error}");
                operation.IsDone = true;
                pending.RemoveAt(i--);
                continue;
            }
            operation.Progress = 0.9f;
            // Its nodes are made as soon as it is prepared: while the activation is held, as the loading screen
            // holds it, the frame the scene takes over then only wakes them.
            operation.Built ??= Build(operation.SceneName, task.Result);
            if (!operation.AllowSceneActivation)
                continue;
            pending.RemoveAt(i--);
            Activate(operation.Built);
            operation.Progress = 1f;
            operation.IsDone = true;
        }
    }

    private Func<Action<Scene>> Builder(string name) =>
        builders.TryGetValue(name, out var builder)
            ? builder
            : throw new KeyNotFoundException($"There is no scene named \"{name}\".");

    private Scene Activate(string name, Action<Scene> build) => Activate(Build(name, build));

    // Built but not loaded: its nodes are inactive, so nothing in it wakes, runs or draws yet.
    private Scene Build(string name, Action<Scene> build)
    {
        var scene = new Scene(name, engine);
        build(scene);
        return scene;
    }

    private Scene Activate(Scene scene)
    {
        foreach (var old in loaded)
        {
            foreach (var root in old.Roots.ToArray())
            {
                if (root.ActiveInHierarchy)
                    root.PropagateActivation(false);
                engine.Destroy(root);
            }
            old.IsLoaded = false;
        }
        loaded.Clear();
        loaded.Add(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
            if (root.ActiveSelf)
                root.PropagateActivation(true);
        return scene;
    }
}
