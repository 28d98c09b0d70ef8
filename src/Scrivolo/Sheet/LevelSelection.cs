using System.Globalization;
using Scrivolo.Core;

namespace Scrivolo.Desktop.Sheet;

/// <summary>
/// Which levels a sheet shows, as given after --levels: comma-separated positions and ranges, normal ones as "12"
/// or "11-20", Halloween ones as "H2" or "H1-3".
/// </summary>
internal sealed class LevelSelection
{
    private readonly List<(bool IsHalloween, int First, int Last)> ranges;

    private LevelSelection(List<(bool, int, int)> ranges) => this.ranges = ranges;

    public string Text { get; private init; } = "";

    public bool Contains(LevelPosition position) =>
        ranges.Exists(r => r.IsHalloween == position.IsHalloween && position.Number >= r.First && position.Number <= r.Last);

    /// <summary>Reads a selection; a wrong one is a <see cref="FormatException"/> naming the part that is wrong.</summary>
    public static LevelSelection Parse(string text)
    {
        var ranges = new List<(bool, int, int)>();
        foreach (var raw in text.Split(','))
        {
            var part = raw.Trim();
            var halloween = part.StartsWith('H') || part.StartsWith('h');
            var numbers = (halloween ? part[1..] : part).Split('-');
            if (numbers.Length is < 1 or > 2 || !Number(numbers[0], out var first) || !Number(numbers[^1], out var last) || last < first)
                throw new FormatException($"\"{part}\" is not a level or a range such as 12, 11-20, H2 or H1-3");
            ranges.Add((halloween, first, last));
        }
        return new LevelSelection(ranges) { Text = text };
    }

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;
}
