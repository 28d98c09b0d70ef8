namespace Scrivolo.Settings.Sounds;

/// <summary>
/// Turns step patterns into notes. A pattern is text of space-separated steps: a MIDI number starts a note,
/// "-" holds the previous note one more step, "." is a rest.
/// </summary>
public sealed class StepSequencer(double beatsPerMinute, int stepsPerBeat)
{
    public double StepLength { get; } = 60.0 / beatsPerMinute / stepsPerBeat;

    public IEnumerable<Note> Play(string pattern, Func<double, double, int, Note> voice)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".")
                continue;
            var midi = int.Parse(steps[i], System.Globalization.CultureInfo.InvariantCulture);
            var held = 1;
            while (i + held < steps.Length && steps[i + held] == "-")
                held++;
            yield return voice(i * StepLength, held * StepLength, midi);
        }
    }

    /// <summary>Length of a pattern of <paramref name="steps"/> steps, in seconds.</summary>
    public double Duration(int steps) => steps * StepLength;
}
