namespace Scrivolo.Bench.Window;

/// <summary>Worst and 99th-percentile frame (nearest rank) of a set of frames, and how many took longer than 33 ms.</summary>
internal readonly record struct FrameStats(double Worst, double P99, int Over33, int Count)
{
    public const double Budget = 33;

    public static FrameStats Of(IReadOnlyCollection<double> milliseconds)
    {
        if (milliseconds.Count == 0)
            return default;
        var sorted = milliseconds.Order().ToArray();
        var rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return new FrameStats(sorted[^1], sorted[rank], sorted.Count(m => m > Budget), sorted.Length);
    }
}
