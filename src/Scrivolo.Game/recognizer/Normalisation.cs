namespace Scrivolo.Recognizer;

/// <summary>
/// The steps that turn raw stroke points into a gesture cloud. Each step writes into a destination it is given,
/// so a gesture can own new arrays and the game's own classification can use scratch space instead; both get the
/// same values to the bit.
/// </summary>
internal static class Normalisation
{
    /// <summary>Scale, translate to the centroid, resample into new arrays; null when the input cannot be normalised.</summary>
    internal static Point[]? Normalise(Point[] points, int n)
    {
        var work = new Point[points.Length];
        var cloud = new Point[n];
        return TryNormalise(points, work, cloud) ? cloud : null;
    }

    /// <summary>
    /// Scale, translate to the centroid and resample <paramref name="points"/> into <paramref name="cloud"/>,
    /// using <paramref name="work"/> (at least as long as the input) for the steps between; false when the input
    /// cannot be normalised.
    /// </summary>
    internal static bool TryNormalise(ReadOnlySpan<Point> points, Span<Point> work, Span<Point> cloud)
    {
        work = work[..points.Length];
        if (!TryScale(points, work))
        {
            return false;
        }

        TranslateTo(work, Centroid(work), work);
        return TryResample(work, cloud);
    }

    /// <summary>Uniform scale into the unit box, as a new array; null without a finite, non-zero extent.</summary>
    internal static Point[]? Scale(Point[] points)
    {
        var result = new Point[points.Length];
        return TryScale(points, result) ? result : null;
    }

    internal static bool TryScale(ReadOnlySpan<Point> points, Span<Point> result)
    {
        float minX = float.MaxValue, minY = float.MaxValue;
        float maxX = -float.MaxValue, maxY = -float.MaxValue;
        foreach (Point p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                return false;
            }

            if (minX > p.X) minX = p.X;
            if (minY > p.Y) minY = p.Y;
            if (maxX < p.X) maxX = p.X;
            if (maxY < p.Y) maxY = p.Y;
        }

        float size = Math.Max(maxX - minX, maxY - minY);
        // Also false for an empty list (size is then negative infinity) and for an extent that overflows.
        if (!(size > 0f) || !float.IsFinite(size))
        {
            return false;
        }

        for (int i = 0; i < points.Length; i++)
        {
            result[i] = new Point((points[i].X - minX) / size, (points[i].Y - minY) / size, points[i].StrokeID);
        }

        return true;
    }

    internal static Point Centroid(ReadOnlySpan<Point> points)
    {
        float sumX = 0f, sumY = 0f;
        foreach (Point p in points)
        {
            sumX += p.X;
            sumY += p.Y;
        }

        return new Point(sumX / points.Length, sumY / points.Length, 0);
    }

    /// <summary>Moves every point by −<paramref name="p"/>; <paramref name="result"/> may be the input itself.</summary>
    internal static void TranslateTo(ReadOnlySpan<Point> points, Point p, Span<Point> result)
    {
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = new Point(points[i].X - p.X, points[i].Y - p.Y, points[i].StrokeID);
        }
    }

    /// <summary>Length along the strokes; the jumps between strokes add nothing.</summary>
    internal static float PathLength(ReadOnlySpan<Point> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].StrokeID == points[i - 1].StrokeID)
            {
                length += Geometry.EuclideanDistance(points[i - 1], points[i]);
            }
        }

        return length;
    }

    /// <summary>result.Length points evenly spaced along the strokes; false when the strokes have no length.</summary>
    internal static bool TryResample(ReadOnlySpan<Point> points, Span<Point> result)
    {
        int n = result.Length;
        float interval = PathLength(points) / (n - 1);
        // Taps in separate strokes have extent but no length; a zero interval would never advance.
        if (!(interval > 0f))
        {
            return false;
        }

        result[0] = points[0];
        int count = 1;
        float walked = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            Point previous = points[i - 1];
            Point current = points[i];
            if (previous.StrokeID != current.StrokeID)
            {
                continue;
            }

            float d = Geometry.EuclideanDistance(previous, current);
            if (walked + d >= interval)
            {
                Point first = previous;
                // Rounding in a very long walk could ask for more than n points; the cloud stops at n.
                while (walked + d >= interval && count < n)
                {
                    // interval > 0 and walked < interval here, so d > 0 and t is a number.
                    float t = Math.Clamp((interval - walked) / d, 0f, 1f);
                    var q = new Point((1 - t) * first.X + t * current.X, (1 - t) * first.Y + t * current.Y, current.StrokeID);
                    result[count++] = q;
                    d = walked + d - interval;
                    walked = 0f;
                    first = q;
                }

                walked = d;
            }
            else
            {
                walked += d;
            }
        }

        // The last spacing can fall a rounding error short.
        for (; count < n; count++)
        {
            result[count] = points[^1];
        }

        return true;
    }
}
