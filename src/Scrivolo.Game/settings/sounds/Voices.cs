/*
 * Gives each instrument its volume, waveform and envelope, in the shape StepSequencer.Play calls
 * back. Most voices hold only part of the step time, leaving room for the release before the next
 * note.
 */
namespace Scrivolo.Settings.Sounds;

/// <summary>The instruments of our tunes: each turns a sequencer step (start, held, MIDI note) into a note.</summary>
public static class Voices
{
    /// <summary>
    /// At 0.3125 s a step, a two-step note sounds 0.5625 + 0.1 = 0.6625 s, slightly overlapping the
    /// next at 0.625 s.
    /// </summary>
    public static Note Lead(double start, double held, int midi) =>
        new(start, held * 0.9, Pitch.Frequency(midi), 0.32f, Waveform.Triangle, new Envelope(0.01, 0.18, 0.55, 0.1)) { Vibrato = 0.003 };

    public static Note SpookyLead(double start, double held, int midi) =>
        new(start, held * 0.9, Pitch.Frequency(midi), 0.3f, Waveform.Triangle, new Envelope(0.04, 0.2, 0.7, 0.12)) { Vibrato = 0.012 };

    public static Note Bass(double start, double held, int midi) =>
        new(start, held * 0.85, Pitch.Frequency(midi), 0.5f, Waveform.Sine, new Envelope(0.01, 0.25, 0.65, 0.08));

    public static Note Pad(double start, double held, int midi) =>
        new(start, held * 0.8, Pitch.Frequency(midi), 0.1f, Waveform.Sine, new Envelope(0.25, 0.4, 0.8, 0.2));

    /// <summary>
    /// The cap keeps bells short however long the step; after 0.2 s the pluck has fallen to about
    /// 44% and is released.
    /// </summary>
    public static Note Bell(double start, double held, int midi) =>
        new(start, Math.Min(held, 0.2), Pitch.Frequency(midi), 0.14f, Waveform.Sine, Envelope.Pluck(0.35));

    public static Note Organ(double start, double held, int midi) =>
        new(start, held * 0.85, Pitch.Frequency(midi), 0.08f, Waveform.Square, new Envelope(0.15, 0.3, 0.8, 0.2));
}
