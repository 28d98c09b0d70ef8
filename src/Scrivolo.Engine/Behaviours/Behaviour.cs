using System.Collections;
using Scrivolo.Engine.Diagnostics;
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
/// <see cref="OnApplicationFocus"/> comes, at the start of a frame, to every behaviour enabled on an active node when the
/// host reports that the game gained or lost the input focus. Routines may be started from the creation step on.
/// Each frame runs: dispatcher → focus changes → scene loads → starts → pointer to the UI → back action → updates → routines → tweens → scheduled calls → timers
/// → late updates → render → end-of-frame routines → destroys.
/// An exception thrown by a callback (or a routine, scheduled call or pointer handler) of one behaviour is logged once
/// with its node's path; that behaviour's remaining callbacks of the frame are skipped, and the frame goes on.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private bool created;
    private bool live;
    private GameEngine? engine;
    private long failedFrame = -1;
    private string? lastFailure;

    /// <summary>The node this behaviour is attached to.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The engine running this behaviour: the one whose scene holds its node.</summary>
    public GameEngine Engine =>
        engine ??= (Node is { } node ? node.Engine : null)
            ?? throw new InvalidOperationException($"{GetType().Name} is not on a node in a scene, so no engine runs it yet.");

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

    /// <summary>In its creation step: routines may start, and run with the object once it is enabled.</summary>
    internal bool InCreationStep { get; private set; }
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

    /// <summary>The game gained (true) or lost (false) the input focus: another window came over it, or it came back.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Starts a routine owned by this behaviour. It runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Ends one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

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
        copy.failedFrame = -1;
        copy.lastFailure = null;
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
        InCreationStep = true;
        try
        {
            Awake();
        }
        catch (Exception e)
        {
            Fail(nameof(Awake), e);
        }
        finally
        {
            InCreationStep = false;
        }
    }

    internal void Enable()
    {
        if (!enabled || live || IsDestroyed || !created || Node.DestroyRequested)
            return;
        live = true;
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            Fail(nameof(OnEnable), e);
        }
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
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            Fail(nameof(OnDisable), e);
        }
    }

    internal void InvokeStart()
    {
        StartQueued = false;
        // A copy removed in its own creation step (a duplicate service) never starts.
        if (Started || !live || Node.DestroyRequested)
            return;
        Started = true;
        try
        {
            Start();
        }
        catch (Exception e)
        {
            Fail(nameof(Start), e);
        }
    }

    internal void InvokeUpdate()
    {
        if (FailedThisFrame)
            return;
        try
        {
            Update();
        }
        catch (Exception e)
        {
            Fail(nameof(Update), e);
        }
    }

    internal void InvokeLateUpdate()
    {
        if (FailedThisFrame)
            return;
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            Fail(nameof(LateUpdate), e);
        }
    }

    internal void InvokeApplicationFocus(bool hasFocus)
    {
        try
        {
            OnApplicationFocus(hasFocus);
        }
        catch (Exception e)
        {
            Fail(nameof(OnApplicationFocus), e);
        }
    }

    private bool FailedThisFrame => failedFrame == Engine.Time.FrameCount;

    /// <summary>
    /// Logs an exception thrown by one of this behaviour's callbacks (the same failure again is not logged twice in a
    /// row, so a callback that throws every frame does not flood the log) and skips its callbacks for the rest of the frame.
    /// </summary>
    internal void Fail(string callback, Exception exception)
    {
        failedFrame = Engine.Time.FrameCount;
        var failure = $"{GetType().Name}.{callback} on \"{Node.Path}\" threw {exception.GetType().Name}: {exception.Message}";
        if (failure == lastFailure)
            return;
        lastFailure = failure;
        Log.Error($"{failure}; the game goes on without it for this frame.{Environment.NewLine}{exception.StackTrace}");
    }

    internal void Destroyed()
    {
        Disable();
        var wasCreated = created;
        IsDestroyed = true;
        Engine.Scheduled.CancelAll(this);
        if (!wasCreated)
            return;
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            Fail(nameof(OnDestroy), e);
        }
    }
}
