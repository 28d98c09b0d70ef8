/*
 * Pairs a name with the caller's own sample array, kept uncopied, and derives the length in
 * seconds: 22050 samples at the default rate last 0.5.
 */
namespace Scrivolo.Engine.Audio;

/// <summary>A sound: mono 32-bit float samples at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
