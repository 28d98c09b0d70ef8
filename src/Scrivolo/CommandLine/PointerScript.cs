using System.Globalization;
using System.Numerics;
using Scrivolo.Engine;

namespace Scrivolo.Desktop.CommandLine;

/// <summary>
/// Pointer moves for a screenshot run, one per line: "FRAME down X Y", "FRAME move X Y" or "FRAME up",
/// in canvas pixels with the origin at the bottom-left. Frames count from 1 and must increase from line to line;
/// a '#' starts a comment that runs to the end of its line, and blank lines are skipped.
/// </summary>
internal sealed class PointerScript
{
    public static readonly PointerScript Empty = new([]);

    /// <summary>The largest script read: a step for every one of the most frames a run can have, with room for comments.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    // A word quoted in an error message is cut to this many characters, so a runaway token cannot flood the terminal.
    private const int MaxQuoted = 32;

    private PointerScript(IReadOnlyList<PointerStep> steps) => Steps = steps;

    public IReadOnlyList<PointerStep> Steps { get; }

    /// <summary>Parses a script; <paramref name="source"/> names it in error messages.</summary>
    public static PointerScript Parse(string text, string source, CanvasSize canvas, int lastFrame)
    {
        var steps = new List<PointerStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf('#');
            line = (comment < 0 ? line : line[..comment]).Trim();
            if (line.Length == 0)
                continue;
            var step = ParseLine(line, canvas, lastFrame, Fail);
            if (steps.Count > 0 && step.Frame <= steps[^1].Frame)
                throw Fail($"frame {step.Frame} does not come after frame {steps[^1].Frame} of the line before");
            steps.Add(step);

            UsageException Fail(string problem) => new($"Pointer script \"{source}\", line {i + 1}: {problem}.");
        }
        return new PointerScript(steps);
    }

    private static PointerStep ParseLine(string line, CanvasSize canvas, int lastFrame, Func<string, UsageException> fail)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw fail($"{Quote(words[0])} is not a frame number (1 or more)");
        if (frame > lastFrame)
            throw fail($"frame {frame} comes after the last frame ({lastFrame})");
        var action = words.Length > 1 ? words[1] : "";
        switch (action)
        {
            case "down" or "move":
                if (words.Length != 4)
                    throw fail($"\"{action}\" needs a position: FRAME {action} X Y");
                var position = new Vector2(
                    Coordinate(words[2], "x", canvas.Width, fail),
                    Coordinate(words[3], "y", canvas.Height, fail));
                return new PointerStep(frame, action == "down" ? PointerAction.Down : PointerAction.Move, position);
            case "up":
                if (words.Length != 2)
                    throw fail("\"up\" takes no position: FRAME up");
                return new PointerStep(frame, PointerAction.Up, default);
            default:
                throw fail($"{Quote(action)} is not an action; use down, move or up");
        }
    }

    private static float Coordinate(string word, string axis, int size, Func<string, UsageException> fail)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw fail($"{axis} {Quote(word)} is not a number");
        if (value < 0 || value > size)
            throw fail($"{axis} {Cut(word)} is outside the canvas (0 to {size})");
        return value;
    }

    private static string Quote(string word) =>
        word.Length <= MaxQuoted ? $"\"{word}\"" : $"\"{Start(word)}…\" ({word.Length} characters)";

    private static string Cut(string word) => word.Length <= MaxQuoted ? word : $"{Start(word)}… ({word.Length} characters)";

    // Never cut between the two halves of a character.
    private static string Start(string word) => word[..(char.IsHighSurrogate(word[MaxQuoted - 1]) ? MaxQuoted - 1 : MaxQuoted)];
}
