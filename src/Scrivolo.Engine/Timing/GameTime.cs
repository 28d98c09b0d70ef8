namespace Scrivolo.Engine.Timing;

/// <summary>Frame time as the game sees it: scaled by <see cref="TimeScale"/>, advanced once per frame by the engine.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game will simulate; a stalled or minimised window must not fast-forward routines.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Scaled seconds of the current frame (0 while <see cref="TimeScale"/> is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, clamped to <see cref="MaxFrameDelta"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Multiplier of game time; 0 pauses routines, tweens and scheduled calls.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
