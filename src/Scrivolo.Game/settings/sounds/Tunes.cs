/*
 * Composes the music as text patterns, one per instrument, and renders each tune to samples. A
 * tune method passes its tempo and its pattern and voice pairs to the private Render, where a
 * StepSequencer turns steps into notes and a Synth mixes them. Tracks start together and share one
 * step grid, so a step added to or dropped from one pattern shifts the rest of that track against
 * the others. Nothing is cached here: each call synthesises the tune again.
 */
namespace Scrivolo.Settings.Sounds;

/// <summary>The music loops, written as step patterns of eighth notes; every track ends on a rest so the loop seam is quiet.</summary>
public static class Tunes
{
    /// <summary>
    /// A step lasts 60 / 96 / 2 = 0.3125 s, so 32 steps make a 10-second loop. In the lead's "74 74
    /// -" the second number strikes the note again, where a dash would have prolonged the first.
    /// </summary>
    public static float[] Default() => Render(96,
        ("72 - 76 - 79 - 76 - 76 - 72 - 69 - 72 - 69 - 72 - 77 - 76 74 74 - 71 - 67 - - .", Voices.Lead),
        ("48 - - - 55 - - - 45 - - - 52 - - - 41 - - - 48 - - - 43 - - - 50 - - .", Voices.Bass),
        ("64 - - - - - - - 64 - - - - - - - 65 - - - - - - - 62 - - - - - - .", Voices.Pad),
        ("67 - - - - - - - 69 - - - - - - - 69 - - - - - - - 67 - - - - - - .", Voices.Pad),
        (". . . 79 . . . 79 . . . 76 . . . 76 . . . 77 . . . 77 . . . 74 . . . .", Voices.Bell));

    /// <summary>
    /// The bass strikes on even steps, counting from 0, and the bell on odd ones, so the bell fills
    /// the gaps; one step too many in either makes them collide.
    /// </summary>
    public static float[] Level3() => Render(108,
        ("72 - 69 - 64 65 67 - 71 - 67 - 64 - 62 - 69 - 65 - 60 62 64 - 67 - 64 - 60 - . .", Voices.Lead),
        ("41 - 45 - 48 - 45 - 40 - 43 - 47 - 43 - 38 - 41 - 45 - 41 - 36 - 40 - 43 - 40 .", Voices.Bass),
        ("57 - - - - - - - 55 - - - - - - - 53 - - - - - - - 52 - - - - - - .", Voices.Pad),
        ("64 - - - - - - - 62 - - - - - - - 60 - - - - - - - 59 - - - - - - .", Voices.Pad),
        (". 76 . 76 . 76 . . . 74 . 74 . 74 . . . 72 . 72 . 72 . . . 71 . 71 . . . .", Voices.Bell));

    /// <summary>
    /// Sixteen steps of 60 / 120 / 2 = 0.25 s give 4 seconds, half the step count of the Level3
    /// loop.
    /// </summary>
    public static float[] Level3Win() => Render(120,
        ("72 76 79 84 - 79 84 - 81 - 79 - 77 76 72 .", Voices.Lead),
        ("41 - 48 - 41 - 48 - 43 - 50 - 36 - 43 .", Voices.Bass),
        (". 84 . 88 . 84 . 88 . 86 . 83 . 84 . .", Voices.Bell));

    /// <summary>
    /// The organ doubles the bass an octave (12 semitones) up, and the bell answers two steps
    /// later, 36 semitones above the bass: 45, 57, 81. Change a bass note and the other two need
    /// the same shift.
    /// </summary>
    public static float[] Halloween() => Render(88,
        ("69 - 72 - 71 - 68 - 69 - 76 - 75 - 72 - 69 - 72 - 71 - 68 - 64 - 65 - 68 - 69 .", Voices.SpookyLead),
        ("45 - - - 44 - - - 45 - - - 44 - - - 43 - - - 41 - - - 40 - - - 45 - - .", Voices.Bass),
        ("57 - - - 56 - - - 57 - - - 56 - - - 55 - - - 53 - - - 52 - - - 57 - - .", Voices.Organ),
        (". . 81 . . . 80 . . . 81 . . . 80 . . . 79 . . . 77 . . . 76 . . . . .", Voices.Bell));

    public static float[] HalloweenWin() => Render(116,
        ("69 72 76 81 - 76 81 - 80 - 76 - 71 68 69 .", Voices.SpookyLead),
        ("45 - 52 - 45 - 52 - 44 - 52 - 45 - 40 .", Voices.Bass),
        (". 93 . 88 . 93 . 88 . 92 . 88 . 93 . .", Voices.Bell));

    /// <summary>A slow rocking tune for water levels.</summary>
    public static float[] Sea() => Render(84,
        ("74 - 78 - 81 - 78 76 74 - - - 71 - 74 - 76 - 79 - 78 - 76 74 73 - 74 - - - . .", Voices.Lead),
        ("50 - - - 57 - - - 55 - - - 52 - - - 50 - - - 55 - - - 57 - - - 50 - - .", Voices.Bass),
        ("66 - - - - - - - 67 - - - - - - - 66 - - - - - - - 64 - - - - - - .", Voices.Pad),
        (". . 86 . . . 85 . . . 83 . . . 81 . . . 83 . . . 85 . . . 86 . . . . .", Voices.Bell));

    public static float[] SeaWin() => Render(116,
        ("74 78 81 86 - 81 86 - 85 - 81 - 78 76 74 .", Voices.Lead),
        ("50 - 57 - 50 - 57 - 45 - 52 - 50 - 45 .", Voices.Bass),
        (". 86 . 90 . 86 . 90 . 88 . 85 . 86 . .", Voices.Bell));

    /// <summary>A bright skipping tune for outdoor levels.</summary>
    public static float[] Breeze() => Render(112,
        ("72 - 74 - 76 - 79 - 81 - 79 76 74 - 72 - 74 - 76 - 72 - 69 - 67 - 69 72 - - . .", Voices.Lead),
        ("48 - 55 - 48 - 55 - 45 - 52 - 45 - 52 - 41 - 48 - 41 - 48 - 43 - 50 - 43 - 50 .", Voices.Bass),
        ("64 - - - - - - - 64 - - - - - - - 65 - - - - - - - 67 - - - - - - .", Voices.Pad),
        ("84 . . 88 . . 91 . 84 . . 88 . . 91 . 81 . . 84 . . 88 . 79 . . 83 . . . .", Voices.Bell));

    public static float[] BreezeWin() => Render(126,
        ("72 76 79 84 - 79 76 79 81 - 84 - 79 76 72 .", Voices.Lead),
        ("48 - 55 - 48 - 55 - 41 - 48 - 43 - 48 .", Voices.Bass),
        (". 84 . 88 . 91 . 96 . 93 . 91 . 88 . .", Voices.Bell));

    /// <summary>A twinkling waltz-like tune for night and winter levels.</summary>
    public static float[] Starry() => Render(90,
        ("81 - - 76 - - 79 - 77 - - 72 - - 74 - 76 - - 72 - - 69 - 71 - 72 - 69 - . .", Voices.Lead),
        ("45 - - - - - - - 41 - - - - - - - 43 - - - - - - - 40 - - - - - - .", Voices.Bass),
        ("57 - - - - - - - 53 - - - - - - - 55 - - - - - - - 52 - - - - - - .", Voices.Pad),
        ("93 . 88 . 91 . 88 . 89 . 84 . 86 . 84 . 88 . 84 . 86 . 81 . 83 . 79 . 81 . . .", Voices.Bell));

    /// <summary>
    /// Lead and bell open with the same eight steps as HalloweenWin; the bass, the lead's voice and
    /// the tempo set the two apart.
    /// </summary>
    public static float[] StarryWin() => Render(112,
        ("69 72 76 81 - 76 81 - 79 - 76 - 72 74 69 .", Voices.Lead),
        ("45 - 52 - 41 - 48 - 43 - 50 - 45 - 40 .", Voices.Bass),
        (". 93 . 88 . 93 . 88 . 91 . 88 . 93 . .", Voices.Bell));

    /// <summary>
    /// Mixes the tracks into one clip as long as the longest pattern. A step that is neither a
    /// number, "-" nor "." fails in int.Parse when the tune is made, not when the class loads.
    /// </summary>
    private static float[] Render(double beatsPerMinute, params (string Pattern, Func<double, double, int, Note> Voice)[] tracks)
    {
        var sequencer = new StepSequencer(beatsPerMinute, stepsPerBeat: 2);
        var synth = new Synth();
        var steps = 0;
        foreach (var (pattern, voice) in tracks)
        {
            // Play is a lazy iterator; AddRange runs it to the end here, so parsing happens at
            // this point.
            synth.AddRange(sequencer.Play(pattern, voice));
            // Must split exactly as StepSequencer.Play does, or the length no longer matches the
            // notes. With tracks of 32 and 30 steps the clip gets 32, and the shorter track rests
            // for the last two.
            steps = Math.Max(steps, pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        // Release tails beyond this length are cut, which the closing rests prevent. The whole mix
        // is scaled to one peak, so a louder or added track can make the others quieter.
        return synth.Render(sequencer.Duration(steps));
    }
}
