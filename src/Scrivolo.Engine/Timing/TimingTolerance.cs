namespace Scrivolo.Engine.Timing;

/// <summary>
/// Frame deltas summed in floats fall a hair short of round durations (six 1/60 s frames are not quite 0.1 s);
/// anything timed this close to its end counts as over, so a 0.1 s wait takes six frames, not seven, and sixty frames
/// of drawing are a second of it.
/// </summary>
public static class TimingTolerance
{
    public const float Seconds = 1e-5f;
}
