using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Timing;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Engine.Tweening;

/// <summary>
/// One running animation of one property of a node or behaviour, started by the <see cref="TweenExtensions"/>
/// methods and advanced by <see cref="TweenRunner"/> once per frame with game time.
/// <para>
/// Timeline: the delay (once, not per loop), then the loops. The start value is read when the delay is over, in the
/// update that begins playing. Each loop lasts <see cref="Duration"/>; with <see cref="LoopType.PingPong"/> every
/// second loop plays backwards, so <c>SetLoops(2, LoopType.PingPong)</c> goes to the end value and back once.
/// A finite tween ends exactly on its final value (the end value, or the start value after an even number of
/// ping-pong loops), then <see cref="OnComplete"/> runs once. The default ease is <see cref="Ease.Linear"/>.
/// </para>
/// </summary>
public sealed class Tween
{
    private readonly TweenKind kind;
    private readonly Node? node;
    private readonly Behaviour? behaviour;
    private readonly BezierPath? path;
    private Vector3 from;
    private readonly Vector3 to;
    private double delayLeft;
    private double loopTime;
    private bool active = true;
    private bool started;
    private bool backward; // in a ping-pong loop that plays from the end value back to the start
    private Action? onComplete;
    private WaitUntil? completionWait;

    private Tween(TweenKind kind, Node? node, Behaviour? behaviour, Vector3 to, float duration, BezierPath? path)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        this.kind = kind;
        this.node = node;
        this.behaviour = behaviour;
        this.to = to;
        this.path = path;
        Duration = duration;
    }

    internal static Tween ForNode(TweenKind kind, Node node, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new Tween(kind, node, null, to, duration, null);
    }

    internal static Tween ForPath(Node node, BezierPath path, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new Tween(TweenKind.Path, node, null, path.End, duration, path);
    }

    internal static Tween ForBehaviour(TweenKind kind, Behaviour behaviour, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        return new Tween(kind, null, behaviour, new Vector3(to, 0f, 0f), duration, null);
    }

    /// <summary>The node or behaviour whose property this tween drives.</summary>
    public object Target => (object?)node ?? behaviour!;

    internal string TargetPath => node?.Path ?? behaviour!.Node.Path;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>Seconds played in the current loop, 0 to <see cref="Duration"/>; the delay is not counted.</summary>
    public float Elapsed => (float)loopTime;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Number of loops; -1 for forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Seconds waited before the tween starts playing.</summary>
    public float Delay { get; private set; }

    /// <summary>Whether the tween advances with unscaled (real) frame time.</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>Still running (or waiting out its delay): not finished, not killed, and its target is not destroyed
    /// (nor asked to be).</summary>
    public bool IsActive => active && !TargetGone;

    /// <summary>Reached its final value, by playing its last loop to the end or through <c>Kill(complete: true)</c>.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the delay is over and the start value has been read.</summary>
    public bool IsPlaying => started && IsActive;

    private bool IsInfinite => Loops < 0;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1: forever; 0 is taken as 1). Set it before the tween starts.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Waits this many seconds of (game) time before starting; no effect once the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started)
        {
            Delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
            delayLeft = Delay;
        }
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once when the last loop ends (never for endless loops, unless killed
    /// with completion). Replaces a callback set before.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>With true the tween advances with real time and ignores <see cref="Timing.GameTime.TimeScale"/>.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its final value (the end value for endless
    /// loops) and runs <see cref="OnComplete"/>. No effect on a tween that is no longer active.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!active)
            return;
        if (!complete || TargetGone)
        {
            active = false;
            return;
        }
        if (!started)
        {
            started = true;
            CaptureStart();
        }
        Apply(IsInfinite ? 1f : FinalProgress);
        Finish();
    }

    /// <summary>Yield it from a routine to resume once the tween is no longer active (finished, killed or dropped).</summary>
    public WaitUntil WaitForCompletion() => completionWait ??= new WaitUntil(() => !IsActive);

    private bool TargetGone =>
        node is not null
            ? node.IsDestroyed || node.DestroyRequested
            : behaviour!.IsDestroyed || behaviour.Node is { } owner && (owner.IsDestroyed || owner.DestroyRequested);

    /// <summary>Raw (pre-ease) progress of the final value.</summary>
    private float FinalProgress => LoopType == LoopType.PingPong && Loops % 2 == 0 ? 0f : 1f;

    /// <summary>Advances by one frame; false once the tween is no longer active.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!active)
            return false;
        if (TargetGone)
        {
            active = false;
            return false;
        }
        double dt = IgnoresTimeScale ? unscaledDelta : scaledDelta;
        if (!(dt > 0.0))
            dt = 0.0;
        if (delayLeft > 0.0)
        {
            delayLeft -= dt;
            if (delayLeft > TimingTolerance.Seconds)
                return true;
            dt = Math.Max(0.0, -delayLeft);
            delayLeft = 0.0;
        }
        if (!started)
        {
            started = true;
            CaptureStart();
        }
        if (Duration <= 2 * TimingTolerance.Seconds)
            return AdvanceInstant();
        loopTime += dt;
        if (loopTime >= Duration - TimingTolerance.Seconds)
        {
            // One or more loops ended in this step (more only with a step longer than a loop).
            var ended = Math.Floor((loopTime + TimingTolerance.Seconds) / Duration);
            if (!IsInfinite && CompletedLoops + ended >= Loops)
            {
                CompletedLoops = Loops;
                loopTime = Duration;
                Apply(FinalProgress);
                Finish();
                return false;
            }
            CompletedLoops = (int)Math.Min(int.MaxValue, CompletedLoops + ended);
            if (ended % 2.0 == 1.0)
                backward = !backward;
            loopTime = Math.Max(0.0, loopTime - ended * Duration);
        }
        var raw = (float)(loopTime / Duration);
        if (LoopType == LoopType.PingPong && backward)
            raw = 1f - raw;
        Apply(raw);
        return true;
    }

    private bool AdvanceInstant()
    {
        if (IsInfinite)
        {
            // An endless loop of zero length: it sits on its end value and never completes.
            if (CompletedLoops < int.MaxValue)
                CompletedLoops++;
            Apply(1f);
            return true;
        }
        CompletedLoops = Loops;
        Apply(FinalProgress);
        Finish();
        return false;
    }

    private void Finish()
    {
        active = false;
        IsComplete = true;
        onComplete?.Invoke();
    }

    private void CaptureStart()
    {
        switch (kind)
        {
            case TweenKind.Scale:
                from = node!.LocalScale;
                break;
            case TweenKind.Position:
                from = node!.Position;
                break;
            case TweenKind.LocalPosition:
                from = node!.LocalPosition;
                break;
            case TweenKind.Path:
                from = path!.Start;
                break;
            case TweenKind.Alpha:
                from = new Vector3(((CanvasGroup)behaviour!).Alpha, 0f, 0f);
                break;
            case TweenKind.Fill:
                from = new Vector3(((Image)behaviour!).FillAmount, 0f, 0f);
                break;
        }
    }

    /// <summary>Writes the value at raw progress <paramref name="raw"/> (0..1, before easing).</summary>
    private void Apply(float raw)
    {
        var f = Easing.Evaluate(Ease, raw);
        switch (kind)
        {
            case TweenKind.Scale:
                node!.LocalScale = Lerp(from, to, f);
                break;
            case TweenKind.Position:
                node!.Position = Lerp(from, to, f);
                break;
            case TweenKind.LocalPosition:
                node!.LocalPosition = Lerp(from, to, f);
                break;
            case TweenKind.Path:
                node!.Position = path!.AtFraction(f);
                break;
            case TweenKind.Alpha:
                ((CanvasGroup)behaviour!).Alpha = Lerp(from.X, to.X, f);
                break;
            case TweenKind.Fill:
                ((Image)behaviour!).FillAmount = Lerp(from.X, to.X, f);
                break;
        }
    }

    // Weighted form, exact at both ends: f = 0 gives a, f = 1 gives b.
    private static Vector3 Lerp(Vector3 a, Vector3 b, float f) => a * (1f - f) + b * f;

    private static float Lerp(float a, float b, float f) => a * (1f - f) + b * f;
}

/// <summary>The property a tween drives.</summary>
internal enum TweenKind
{
    Scale,
    Position,
    LocalPosition,
    Path,
    Alpha,
    Fill,
}
