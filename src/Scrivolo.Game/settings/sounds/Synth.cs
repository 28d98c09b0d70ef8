using Scrivolo.Engine.Audio;

namespace Scrivolo.Settings.Sounds;

/// <summary>Mixes notes into mono samples, then scales the mix to a safe peak.</summary>
public sealed class Synth(int sampleRate = AudioClip.DefaultSampleRate)
{
    /// <summary>Loudest sample after mixing: headroom below full scale so nothing clips.</summary>
    public const float Peak = 0.8f;

    private readonly List<Note> notes = [];

    public int SampleRate { get; } = sampleRate;

    public void Add(Note note) => notes.Add(note);

    public void AddRange(IEnumerable<Note> more) => notes.AddRange(more);

    /// <summary>Renders exactly <paramref name="seconds"/>, fading the last few milliseconds so the end is silent.</summary>
    public float[] Render(double seconds, uint seed = 1)
    {
        // Mixed straight into the clip's own samples: a second, wider buffer doubled what a tune cost while it was made.
        var samples = new float[(int)Math.Round(seconds * SampleRate)];
        var noise = seed == 0 ? 1u : seed;
        foreach (var note in notes)
            Mix(note, samples, ref noise);
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        var gain = peak > 0 ? Peak / peak : 0;
        var fade = Math.Min(samples.Length, SampleRate / 200);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(1.0, Math.Min(i, samples.Length - 1 - i) / (double)Math.Max(1, fade));
            samples[i] = (float)(samples[i] * gain * edge);
        }
        return samples;
    }

    private void Mix(Note note, float[] samples, ref uint noise)
    {
        var first = Math.Max(0, (int)Math.Ceiling(note.Start * SampleRate));
        var last = Math.Min(samples.Length, (int)Math.Ceiling(note.End * SampleRate));
        var phase = 0.0;
        for (var i = first; i < last; i++)
        {
            var t = i / (double)SampleRate - note.Start;
            var glide = note.Held > 0 ? Math.Min(1, t / note.Held) : 1;
            var frequency = note.Frequency + (note.FrequencyEnd - note.Frequency) * glide;
            frequency *= 1 + note.Vibrato * Math.Sin(2 * Math.PI * 5.5 * t);
            samples[i] += (float)(note.Volume * note.Envelope.Level(t, note.Held) * Oscillator.Sample(note.Shape, phase, ref noise));
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
        }
    }
}
