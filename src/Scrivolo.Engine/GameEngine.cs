using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Platform;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Engine;

/// <summary>
/// The engine the game runs in: scenes, behaviours, routines, tweens, time, input, storage, resources, audio and
/// rendering, advanced one frame at a time by a host (the desktop window or the headless host).
/// Several engines may live in one process (tests run one each); a behaviour reaches the engine it runs in through
/// its own <see cref="Behaviour.Engine"/>, never through a process-wide one.
/// </summary>
public sealed class GameEngine
{
    /// <summary>
    /// Parsed documents kept for a quick second copy: the level shown, the next one and the screens' own. Each level's
    /// document holds about 1.5 MB of JSON nodes once built from, so room to spare is memory held for nothing.
    /// </summary>
    public const int KeptDocuments = 4;

    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<Node> destroyQueue = [];
    private readonly List<Behaviour> behaviourDestroyQueue = [];
    private readonly RenderPass renderPass;
    private readonly RecentDocuments documents = new(KeptDocuments);
    private readonly Dictionary<Type, object> provided = [];
    private readonly List<bool> focusChanges = [];

    public GameEngine(EngineServices services)
    {
        Clock = services.Clock;
        Preferences = services.Preferences;
        Resources = services.Resources;
        Renderer = services.Renderer;
        Audio = services.Audio;
        DataFolder = services.DataFolder;
        Files = new DataFiles(services.DataFolder, services.Clock);
        Canvas = services.Canvas;
        Platform = services.Platform;
        DeviceCulture = services.DeviceCulture;
        PackageId = services.PackageId;
        UrlOpener = services.UrlOpener;
        Scenes = new SceneManager(this);
        renderPass = new RenderPass(this);
    }

    /// <summary>Set by <see cref="Quit"/>; the host closes the game (saving as its close button does) when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    public GameTime Time { get; } = new();
    public IClock Clock { get; }
    public PointerInput Input { get; } = new();
    public PreferenceStore Preferences { get; }
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; } = new();
    public ScheduledCalls Scheduled { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>One-shot calls of the outside services, in unscaled frame time.</summary>
    public TimerCalls Timers { get; } = new();

    public UiEventSystem Ui { get; } = new();
    public IRenderer Renderer { get; }
    public IAudioDevice Audio { get; }
    public string DataFolder { get; }

    /// <summary>The files of the data folder: every file the game keeps goes through here.</summary>
    public DataFiles Files { get; }

    public CanvasSize Canvas { get; }
    public RuntimePlatform Platform { get; }

    /// <summary>The device's language and region.</summary>
    public System.Globalization.CultureInfo DeviceCulture { get; }

    /// <summary>The application's own package identifier.</summary>
    public string PackageId { get; }

    /// <summary>Opens links outside the game.</summary>
    public IUrlOpener UrlOpener { get; }

    /// <summary>The popups and panels the back action (Esc) closes, topmost first.</summary>
    public BackStack Back { get; } = new();

    /// <summary>Whether the game has the input focus, as the host last reported.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// The host reports the input focus; a change reaches every enabled behaviour's <see cref="Behaviour.OnApplicationFocus"/>
    /// at the start of the next frame, each change in order.
    /// </summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        focusChanges.Add(hasFocus);
    }

    /// <summary>Keeps <paramref name="service"/> for the code that runs in this engine; the game hands over its services here.</summary>
    public void Provide<T>(T service) where T : class => provided[typeof(T)] = service;

    /// <summary>What was handed over with <see cref="Provide{T}"/>.</summary>
    public T Get<T>() where T : class =>
        provided.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} was provided to this engine.");

    /// <summary>The camera that draws world objects; the first active one.</summary>
    public Camera? MainCamera => FindFirst<Camera>();

    /// <summary>Runs one frame: see <see cref="Behaviour"/> for the order of the steps.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        Dispatcher.Drain();
        DeliverFocusChanges();
        Scenes.Update();
        RunStarts();
        Ui.Dispatch(this);
        Back.Dispatch(Input.BackPressed);
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.IsActiveAndEnabled && behaviour.Started)
                behaviour.InvokeUpdate();
        }
        Routines.Update(Time.DeltaTime);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Scheduled.Update(Time.DeltaTime);
        Timers.Update(Time.UnscaledDeltaTime);
        count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.IsActiveAndEnabled && behaviour.Started)
                behaviour.InvokeLateUpdate();
        }
        Audio.Update();
        renderPass.Render();
        Routines.EndOfFrame();
        ProcessDestroys();
        Preferences.Save();
        Input.EndFrame();
    }

    /// <summary>Asks for <paramref name="node"/> and everything below it to be removed at the end of this frame.</summary>
    public void Destroy(Node node)
    {
        if (node.DestroyRequested || node.IsDestroyed)
            return;
        node.RequestDestroy();
        destroyQueue.Add(node);
    }

    /// <summary>Asks for one behaviour to be removed at the end of this frame.</summary>
    public void Destroy(Behaviour behaviour)
    {
        if (!behaviour.IsDestroyed && !behaviourDestroyQueue.Contains(behaviour))
            behaviourDestroyQueue.Add(behaviour);
    }

    /// <summary>Marks a node (its root, in fact) to survive scene loads.</summary>
    public void DontDestroyOnLoad(Node node) => Scenes.MarkSurvivor(node);

    /// <summary>The first behaviour of type <typeparamref name="T"/> on an active node in a loaded scene, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T match && !behaviour.IsDestroyed && !behaviour.Node.DestroyRequested && behaviour.Node.ActiveInHierarchy)
                return match;
        return null;
    }

    /// <summary>Every behaviour of type <typeparamref name="T"/> on an active node, in creation order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var behaviour in behaviours)
            if (behaviour is T match && !behaviour.IsDestroyed && !behaviour.Node.DestroyRequested && behaviour.Node.ActiveInHierarchy)
                found.Add(match);
        return found;
    }

    /// <summary>
    /// Builds a node tree from a scene document resource ("Levels/Level3") under <paramref name="parent"/>,
    /// or as a root of the active scene. The latest parsed documents are kept, so a second copy reads nothing. The tree holds
    /// the document's pictures for as long as it lives.
    /// </summary>
    public Node Instantiate(string resourceName, Node? parent = null)
    {
        var document = Document(resourceName);
        var root = document.Build(Resources, Scenes.Active, parent);
        root.Own(Renderer.Hold(document.Pictures(Resources)));
        return root;
    }

    /// <summary>Reads and parses a document ahead of time (safe off the main thread), so instantiating it later is quick.</summary>
    public void Preload(string resourceName) => Document(resourceName);

    /// <summary>
    /// Builds a copy of a document that belongs to no scene: nothing in it wakes, runs, draws or holds a picture, and
    /// it is simply dropped. Safe off the main thread as long as nothing builds from the same document meanwhile: it
    /// runs the code that builds the document ahead, so the first real copy does not pay for it in a frame.
    /// </summary>
    public Node BuildDetached(string resourceName) => Document(resourceName).Build(Resources, null, null);

    /// <summary>
    /// Gets every picture a document uses ready before its first copy is made (the next level, while the win of
    /// this one plays), and keeps them until the hold is released. Main thread only.
    /// </summary>
    public IPictureHold PreparePictures(string resourceName) => Renderer.Hold(Document(resourceName).Pictures(Resources));

    private SceneDocument Document(string resourceName) =>
        documents.GetOrAdd(resourceName, name => SceneDocument.Load(Resources, name));

    /// <summary>Whether a document has been read and parsed already, so instantiating it reads nothing.</summary>
    internal bool HasDocument(string resourceName) => documents.Contains(resourceName);

    /// <summary>Copies a node tree (a template) under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public Node Instantiate(Node template, Node? parent = null)
    {
        var copy = TemplateCloner.Clone(template);
        if (parent is not null)
            copy.SetParent(parent);
        else
            copy.SetParent(null, Scenes.Active);
        return copy;
    }

    /// <summary>Creates a root node in the active scene.</summary>
    public Node CreateNode(string name = "") => new(name, Scenes.Active);

    private long nextCreationIndex;

    internal void Register(Behaviour behaviour)
    {
        behaviour.CreationIndex = nextCreationIndex++;
        behaviours.Add(behaviour);
    }

    internal void QueueStart(Behaviour behaviour) => startQueue.Add(behaviour);

    internal IReadOnlyList<Behaviour> AllBehaviours => behaviours;

    private void RunStarts()
    {
        // Starts may add behaviours whose starts also run now, before any update of this frame.
        for (var i = 0; i < startQueue.Count; i++)
            startQueue[i].InvokeStart();
        startQueue.Clear();
    }

    private void DeliverFocusChanges()
    {
        for (var change = 0; change < focusChanges.Count; change++)
        {
            var count = behaviours.Count;
            for (var i = 0; i < count; i++)
                if (behaviours[i].IsActiveAndEnabled)
                    behaviours[i].InvokeApplicationFocus(focusChanges[change]);
        }
        focusChanges.Clear();
    }

    private void ProcessDestroys()
    {
        var removedBehaviours = behaviourDestroyQueue.Count > 0;
        for (var i = 0; i < behaviourDestroyQueue.Count; i++)
        {
            var behaviour = behaviourDestroyQueue[i];
            behaviour.Destroyed();
            behaviour.Node.RemoveBehaviour(behaviour);
        }
        behaviourDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var node = destroyQueue[i];
            if (node.IsDestroyed)
                continue;
            node.ForEachInSubtree(static b => b.Destroyed(), includeInactive: true);
            node.Detach();
            node.MarkDestroyed();
        }
        if (destroyQueue.Count > 0 || removedBehaviours)
            behaviours.RemoveAll(static b => b.IsDestroyed);
        destroyQueue.Clear();
    }
}
