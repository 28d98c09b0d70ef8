namespace Scrivolo.Bench.Window;

/// <summary>
/// What the frames of the first stroke cost the game (update and draw, not the GPU's present): the median, the
/// worst, and how much each added point adds, in microseconds per point: the median of the slopes between every two
/// frames, which a few frames that also uploaded a picture do not sway.
/// </summary>
internal readonly record struct StrokeStats(double MedianMs, double WorstMs, double MicrosecondsPerPoint, int Points)
{
    public static StrokeStats Of(IReadOnlyList<LoggedFrame> stroke)
    {
        if (stroke.Count < 2)
            return default;
        var costs = stroke.Select(f => f.Update + f.Draw).ToArray();
        var sorted = costs.Order().ToArray();
        var slopes = new List<double>();
        for (var i = 0; i < costs.Length; i++)
            for (var j = i + 1; j < costs.Length; j++)
                slopes.Add((costs[j] - costs[i]) / (j - i));
        slopes.Sort();
        return new StrokeStats(sorted[sorted.Length / 2], sorted[^1], slopes[slopes.Count / 2] * 1000, costs.Length);
    }
}
