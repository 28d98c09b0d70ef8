namespace Scrivolo.Engine.Audio;

/// <summary>
/// A sound: mono 16-bit samples at <see cref="SampleRate"/>. Sixteen bits are what the sound card plays; kept as
/// floats, the game's tunes alone held twice the memory for nothing a player can hear.
/// </summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;
    public short[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Samples mixed as floats within -1 to 1 (anything beyond is clipped), rounded to 16 bits.</summary>
    public static short[] Quantise(ReadOnlySpan<float> mixed)
    {
        var samples = new short[mixed.Length];
        for (var i = 0; i < mixed.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(mixed[i], -1f, 1f) * short.MaxValue);
        return samples;
    }

    public override string ToString() => Name;
}
