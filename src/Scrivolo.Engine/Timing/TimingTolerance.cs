namespace Scrivolo.Engine.Timing;

/// <summary>
/// Frame deltas summed in floats fall a hair short of round durations (six 1/60 s frames are not quite 0.1 s);
/// waits, scheduled calls and tweens this close to their end count as over, so a 0.1 s wait takes six frames, not seven.
/// </summary>
internal static class TimingTolerance
{
    public const float Seconds = 1e-5f;
}
