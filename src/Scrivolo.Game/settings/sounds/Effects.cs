/*
 * Synthesises three short effects: each method adds notes to a fresh Synth and renders them to a
 * fixed length. Rendering scales the loudest sample to Synth.Peak, so note volumes only set the
 * balance within one effect. Sound past the length constant is cut off.
 */
namespace Scrivolo.Settings.Sounds;

/// <summary>The short sound effects: a win arpeggio, a soft fail buzz and a button tick.</summary>
public static class Effects
{
    public const double WinLength = 1.0;
    public const double FailLength = 0.4;
    public const double ClickLength = 0.05;

    public static float[] Win()
    {
        var synth = new Synth();
        int[] rising = [72, 76, 79, 84];
        for (var i = 0; i < rising.Length; i++)
        {
            synth.Add(new Note(i * 0.08, 0.1, Pitch.Frequency(rising[i]), 0.4f, Waveform.Triangle, Envelope.Pluck(0.3)));
            synth.Add(new Note(i * 0.08, 0.05, Pitch.Frequency(rising[i] + 12), 0.12f, Waveform.Sine, Envelope.Pluck(0.15)));
        }
        // Starts as the last arpeggio note dies away (0.24 + 0.1 + 0.02 = 0.36 s) and ends at 0.36
        // + 0.34 + 0.26 = 0.96 s, inside WinLength.
        foreach (var midi in (int[])[84, 88, 91])
            synth.Add(new Note(0.36, 0.34, Pitch.Frequency(midi), 0.22f, Waveform.Triangle, new Envelope(0.01, 0.2, 0.6, 0.26)) { Vibrato = 0.004 });
        return synth.Render(WinLength);
    }

    public static float[] Fail()
    {
        var synth = new Synth();
        // Two slightly detuned buzzes sliding down: a gentle "uh-oh" rather than an alarm.
        synth.Add(new Note(0, 0.3, 220, 0.3f, Waveform.Square, new Envelope(0.01, 0.1, 0.6, 0.08)) { FrequencyEnd = 130 });
        synth.Add(new Note(0, 0.3, 223, 0.2f, Waveform.Saw, new Envelope(0.01, 0.1, 0.5, 0.08)) { FrequencyEnd = 131 });
        return synth.Render(FailLength);
    }

    public static float[] Click()
    {
        var synth = new Synth();
        synth.Add(new Note(0, 0.005, 1900, 0.6f, Waveform.Sine, Envelope.Pluck(0.03)) { FrequencyEnd = 1200 });
        // Released at 0.002 s, before the 0.005 s attack completes, so the noise reaches only 40%
        // of its volume.
        synth.Add(new Note(0, 0.002, 1, 0.15f, Waveform.Noise, Envelope.Pluck(0.006)));
        return synth.Render(ClickLength, seed: 7);
    }
}
