namespace Scrivolo.Recognizer;

/// <summary>
/// A stroke made ready for comparing shapes, before its cloud is made. Two things a hand varies are taken out:
/// <list type="bullet">
/// <item>its pace: captured strokes have one point per frame, so where the hand rested or slowed holds many points,
/// and a cloud is centred on the mean of its input; the stroke is spread evenly along its length first;</item>
/// <item>its proportions: a circle drawn a little flat is still a circle, and the judge has already decided its
/// extent; each axis is stretched to the same size, except that a stroke much flatter than it is long stays flat
/// (a line is not a square).</item>
/// </list>
/// </summary>
public static class EvenStroke
{
    /// <summary>Points a stroke is spread over.</summary>
    public const int Points = 64;

    /// <summary>A stroke whose short side is at least this share of its long side is stretched square; a flatter one keeps its flatness relative to this.</summary>
    public const float SquareBelow = 0.5f;

    /// <summary>
    /// Writes <see cref="Points"/> points evenly along <paramref name="stroke"/>, stretched to even proportions;
    /// false when it has no length.
    /// </summary>
    public static bool TrySpread(ReadOnlySpan<Point> stroke, Span<Point> spread)
    {
        spread = spread[..Points];
        if (stroke.Length < 2 || !Normalisation.TryResample(stroke, spread))
            return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in spread)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        var width = maxX - minX;
        var height = maxY - minY;
        var longest = Math.Max(width, height);
        // The long side becomes 1; the short side 1 too, or its share of SquareBelow when it is flatter than that.
        var sx = 1f / Math.Max(width, longest * SquareBelow);
        var sy = 1f / Math.Max(height, longest * SquareBelow);
        for (var i = 0; i < spread.Length; i++)
            spread[i] = new Point((spread[i].X - minX) * sx, (spread[i].Y - minY) * sy, spread[i].StrokeID);
        return true;
    }

    /// <summary>The cloud of <paramref name="stroke"/> made ready first; empty when it has no length.</summary>
    public static Gesture Cloud(ReadOnlySpan<Point> stroke, string name)
    {
        var spread = new Point[Points];
        return TrySpread(stroke, spread) ? new Gesture(spread, name) : new Gesture([], name);
    }

    /// <summary>
    /// The cloud of <paramref name="stroke"/> made ready first, as the two coordinate arrays the matcher reads;
    /// false when it has no length. Allocates nothing.
    /// </summary>
    internal static bool TryCloud(ReadOnlySpan<Point> stroke, Span<float> x, Span<float> y)
    {
        Span<Point> spread = stackalloc Point[Points];
        Span<Point> work = stackalloc Point[Points];
        Span<Point> cloud = stackalloc Point[Gesture.SAMPLING_RESOLUTION];
        if (!TrySpread(stroke, spread) || !Normalisation.TryNormalise(spread, work, cloud))
            return false;
        for (var i = 0; i < cloud.Length; i++)
        {
            x[i] = cloud[i].X;
            y[i] = cloud[i].Y;
        }
        return true;
    }
}
