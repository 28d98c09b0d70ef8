using System.Collections;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Routines;

namespace Scrivolo.Engine.Behaviours;

/// <summary>
/// Base of everything attached to a <see cref="Node"/>. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: the creation step, once, when attached to an active node or when the node is first activated.</item>
/// <item><see cref="OnEnable"/>: each time the behaviour becomes enabled on an active node.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame update after it was enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/>: every frame while enabled on an active node.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated or destroyed while enabled. Its routines end here.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it (or its node) was destroyed, if it ever ran its creation step.</item>
/// </list>
/// Each frame runs: dispatcher → scene loads → starts → updates → routines → tweens → scheduled calls → late updates
/// → render → end-of-frame routines → destroys.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private bool created;
    private bool live;

    /// <summary>The node this behaviour is attached to.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The engine running this behaviour.</summary>
    protected static GameEngine Engine => GameEngine.Current;

    /// <summary>Whether the behaviour wants to run; it runs only while its node is also active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node is null || !Node.ActiveInHierarchy)
                return;
            if (value)
            {
                RunCreationStep();
                Enable();
            }
            else
            {
                Disable();
            }
        }
    }

    /// <summary>Enabled on an active node: receives updates.</summary>
    public bool IsActiveAndEnabled => live;

    /// <summary>True once destroyed (at the end of the frame of the destroy request).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }
    internal long CreationIndex { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>The creation step. Runs once, before any other callback.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this behaviour. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Ends one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine of this behaviour.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Schedules <paramref name="call"/> after <paramref name="delaySeconds"/> of game time, under its method's name.</summary>
    public void Invoke(Action call, float delaySeconds) => Engine.Scheduled.Schedule(this, call, delaySeconds);

    /// <summary>Cancels the scheduled calls of this behaviour whose operation has this name.</summary>
    public void CancelInvoke(string operationName) => Engine.Scheduled.Cancel(this, operationName);

    /// <summary>Cancels every scheduled call of this behaviour.</summary>
    public void CancelInvoke() => Engine.Scheduled.CancelAll(this);

    /// <summary>Whether a call of that name is scheduled for this behaviour.</summary>
    public bool IsInvoking(string operationName) => Engine.Scheduled.IsScheduled(this, operationName);

    internal void Attach(Node node) => Node = node;

    /// <summary>A field-by-field copy with a fresh lifecycle, not attached to any node.</summary>
    internal Behaviour CopyDetached()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.Node = null!;
        copy.created = false;
        copy.live = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.IsDestroyed = false;
        return copy;
    }

    internal void Activate()
    {
        RunCreationStep();
        Enable();
    }

    internal void RunCreationStep()
    {
        if (created || IsDestroyed)
            return;
        created = true;
        Engine.Register(this);
        Awake();
    }

    internal void Enable()
    {
        if (!enabled || live || IsDestroyed || !created || Node.DestroyRequested)
            return;
        live = true;
        OnEnable();
        if (!Started && !StartQueued && live)
        {
            StartQueued = true;
            Engine.QueueStart(this);
        }
    }

    internal void Disable()
    {
        if (!live)
            return;
        live = false;
        Engine.Routines.StopAll(this);
        OnDisable();
    }

    internal void InvokeStart()
    {
        StartQueued = false;
        // A copy removed in its own creation step (a duplicate service) never starts.
        if (Started || !live || Node.DestroyRequested)
            return;
        Started = true;
        Start();
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void Destroyed()
    {
        Disable();
        var wasCreated = created;
        IsDestroyed = true;
        Engine.Scheduled.CancelAll(this);
        if (wasCreated)
            OnDestroy();
    }
}
