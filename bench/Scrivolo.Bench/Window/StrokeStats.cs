namespace Scrivolo.Bench.Window;

/// <summary>
/// What the frames of the first stroke cost the game (update and draw, not the GPU's present): the median, the
/// worst, and how much each added point adds (least-squares slope over the stroke, in microseconds per point).
/// </summary>
internal readonly record struct StrokeStats(double MedianMs, double WorstMs, double MicrosecondsPerPoint, int Points)
{
    public static StrokeStats Of(IReadOnlyList<LoggedFrame> stroke)
    {
        if (stroke.Count < 2)
            return default;
        var costs = stroke.Select(f => f.Update + f.Draw).ToArray();
        var sorted = costs.Order().ToArray();
        var meanX = (costs.Length - 1) / 2.0;
        var meanY = costs.Average();
        double sxy = 0, sxx = 0;
        for (var i = 0; i < costs.Length; i++)
        {
            sxy += (i - meanX) * (costs[i] - meanY);
            sxx += (i - meanX) * (i - meanX);
        }
        return new StrokeStats(sorted[sorted.Length / 2], sorted[^1], sxy / sxx * 1000, costs.Length);
    }
}
