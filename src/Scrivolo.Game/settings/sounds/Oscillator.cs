namespace Scrivolo.Settings.Sounds;

/// <summary>One period of each waveform, read at a phase in [0, 1).</summary>
public static class Oscillator
{
    public static float Sample(Waveform shape, double phase, ref uint noiseState) => shape switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
        // Soft square: a few odd harmonics, so it buzzes without the harsh aliasing of a hard edge.
        Waveform.Square => (float)(Math.Sin(2 * Math.PI * phase) + Math.Sin(6 * Math.PI * phase) / 3 + Math.Sin(10 * Math.PI * phase) / 5),
        Waveform.Saw => (float)(Math.Sin(2 * Math.PI * phase) - Math.Sin(4 * Math.PI * phase) / 2 + Math.Sin(6 * Math.PI * phase) / 3),
        Waveform.Noise => Noise(ref noiseState),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>Xorshift noise: the same seed gives the same hiss every time.</summary>
    private static float Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
