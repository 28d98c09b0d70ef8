/*
 * Tests the synthesiser through its results: pitches, envelope levels, rendered samples, memory
 * claimed and notes made from a text pattern. The rendering tests add notes to a new Synth, call
 * Render with a length in seconds and examine the returned float array. A rate of 8000 turns times
 * into round indexes, such as 0.25 s into 2000.
 */
using Scrivolo.Settings.Sounds;
using Xunit;

namespace Scrivolo.Tests.Sounds;

public sealed class SynthTests
{
    private static readonly Envelope Flat = new(0.01, 0.01, 1, 0.01);

    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(81, 880.0)]
    [InlineData(57, 220.0)]
    [InlineData(60, 261.6256)]
    public void Pitches_follow_equal_temperament(int midi, double hertz) =>
        Assert.Equal(hertz, Pitch.Frequency(midi), 3);

    /// <summary>
    /// Attack, decay and release take 0.1 s apiece around a sustain of 0.5. The hold ends at 1.0,
    /// so 1.05 is halfway through the release: half of 0.5 is 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.5)]
    [InlineData(0.5, 0.5)]
    [InlineData(1.05, 0.25)]
    [InlineData(1.1, 0.0)]
    [InlineData(3.0, 0.0)]
    public void Envelope_rises_falls_holds_and_releases_to_silence(double t, double level) =>
        Assert.Equal(level, new Envelope(0.1, 0.1, 0.5, 0.1).Level(t, held: 1.0), 6);

    [Fact]
    public void A_note_sounds_at_its_pitch_only_while_it_lasts()
    {
        var synth = new Synth(8000);
        synth.Add(new Note(0.25, 0.5, 100, 1f, Waveform.Sine, Flat));

        var samples = synth.Render(1.0);

        Assert.Equal(8000, samples.Length);
        Assert.All(samples.Take(2000), s => Assert.Equal(0f, s));
        Assert.All(samples.Skip(6200), s => Assert.Equal(0f, s));
        var crossings = 0;
        // Samples 2400 to 5599 lie in the held part, clear of attack and release. The margin of
        // two around 80 allows for where the window cuts the wave.
        for (var i = 2401; i < 5600; i++)
            if (samples[i - 1] < 0 != samples[i] < 0)
                crossings++;
        Assert.InRange(crossings, 78, 82); // 100 Hz for 0.4 s: two crossings per period
        Assert.Equal(Synth.Peak, samples.Max(MathF.Abs), 2);
    }

    [Fact]
    public void Loud_mixes_are_scaled_below_full_scale()
    {
        var synth = new Synth(8000);
        for (var i = 0; i < 6; i++)
            synth.Add(new Note(0, 0.5, 110 * (i + 1), 1f, Waveform.Square, Flat));

        // Six full-volume squares could add up to 6. The lower bound makes a mix that is scaled
        // down too far fail as well.
        Assert.InRange(synth.Render(0.6).Max(MathF.Abs), Synth.Peak - 0.001f, Synth.Peak + 0.001f);
    }

    [Fact]
    public void A_tune_costs_its_own_samples_and_little_more_while_it_is_made()
    {
        // The tunes are made at start-up: whatever else they claim stays with the process as idle heap.
        var synth = new Synth();
        for (var i = 0; i < 8; i++)
            synth.Add(new Note(i * 0.5, 0.4, 220 + 40 * i, 0.5f, Waveform.Triangle, Flat));

        // Read after the notes are added, so only Render is counted, and only on this thread,
        // which keeps parallel tests out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = synth.Render(4.0);
        var claimed = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(claimed, samples.Length * sizeof(float), samples.Length * sizeof(float) * 1.05);
    }

    [Fact]
    public void Sequencer_steps_holds_and_rests_become_notes()
    {
        var sequencer = new StepSequencer(beatsPerMinute: 120, stepsPerBeat: 2);

        // A step lasts 60 / 120 / 2 = 0.25 s. The 60 with two dashes holds 0.75 s, the dot is
        // silent, 64 starts at step 4 (1.0 s), and 67 with one dash holds 0.5 s.
        var notes = sequencer.Play("60 - - . 64 67 -", (start, held, midi) => new Note(start, held, Pitch.Frequency(midi), 1f, Waveform.Sine, Flat)).ToList();

        Assert.Equal([0.0, 1.0, 1.25], notes.Select(n => n.Start));
        Assert.Equal([0.75, 0.25, 0.5], notes.Select(n => n.Held));
        Assert.Equal(Pitch.Frequency(67), notes[2].Frequency);
        Assert.Equal(1.75, sequencer.Duration(7));
    }

    [Fact]
    public void Noise_repeats_for_the_same_seed_and_changes_with_another()
    {
        float[] Hiss(uint seed)
        {
            var synth = new Synth(8000);
            synth.Add(new Note(0, 0.1, 1, 1f, Waveform.Noise, Flat));
            return synth.Render(0.1, seed);
        }

        Assert.Equal(Hiss(3), Hiss(3));
        Assert.NotEqual(Hiss(3), Hiss(4));
    }
}
