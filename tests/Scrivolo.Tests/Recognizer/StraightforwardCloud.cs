/*
 * Computes the expected cloud for the comparison tests. Normalise scales the raw points, moves
 * their centroid to the origin and has Resample place N points at equal steps along the strokes.
 * Results are compared bit for bit, so the order of the float operations is part of the behaviour:
 * an algebraically equal rewrite can change the last digits. Sqr and Distance also serve as
 * helpers, Sqr for the matching in the tests too.
 */
using Scrivolo.Recognizer;

namespace Scrivolo.Tests.Recognizer;

/// <summary>
/// Test oracle: the normalisation steps written out as plainly as possible, one new array per step,
/// with nothing of the game's code but the Point type.
/// </summary>
internal static class StraightforwardCloud
{
    internal const int N = 32;

    /// <summary>
    /// Needs length along at least one stroke. A single tap leaves slots unfilled and ends in the
    /// exception below; an empty array already fails in Resample at points[0].
    /// </summary>
    internal static Point[] Normalise(Point[] raw)
    {
        Point[] points = Scale(raw);
        points = TranslateTo(points, Centroid(points));
        Point?[] slots = Resample(points, N);
        var cloud = new Point[N];
        for (int i = 0; i < N; i++)
        {
            cloud[i] = slots[i] ?? throw new InvalidOperationException($"Oracle left slot {i} empty.");
        }

        return cloud;
    }

    internal static float Sqr(Point a, Point b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    internal static float Distance(Point a, Point b) => MathF.Sqrt(Sqr(a, b));

    private static Point[] Scale(Point[] points)
    {
        float minX = 3.4028235e38f, minY = 3.4028235e38f, maxX = -3.4028235e38f, maxY = -3.4028235e38f;
        foreach (Point p in points)
        {
            if (minX > p.X) minX = p.X;
            if (minY > p.Y) minY = p.Y;
            if (maxX < p.X) maxX = p.X;
            if (maxY < p.Y) maxY = p.Y;
        }

        // One divisor for both axes keeps the proportions: a box of 12 by 9 becomes 1 by 0.75.
        float size = maxX - minX > maxY - minY ? maxX - minX : maxY - minY;
        return [.. points.Select(p => new Point((p.X - minX) / size, (p.Y - minY) / size, p.StrokeID))];
    }

    private static Point Centroid(Point[] points)
    {
        float x = 0, y = 0;
        foreach (Point p in points)
        {
            x += p.X;
            y += p.Y;
        }

        // The stroke number 0 is only a filler; TranslateTo reads X and Y and keeps the number of
        // each point.
        return new Point(x / points.Length, y / points.Length, 0);
    }

    private static Point[] TranslateTo(Point[] points, Point c) => [.. points.Select(p => new Point(p.X - c.X, p.Y - c.Y, p.StrokeID))];

    private static float PathLength(Point[] points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
        {
            // Skips the jump between strokes, as Resample does. If only one of them did, the
            // interval would not fit the path and the number of points would come out wrong.
            if (points[i].StrokeID == points[i - 1].StrokeID)
            {
                length += Distance(points[i - 1], points[i]);
            }
        }

        return length;
    }

    private static Point?[] Resample(Point[] points, int n)
    {
        var slots = new Point?[n];
        slots[0] = new Point(points[0].X, points[0].Y, points[0].StrokeID);
        int count = 1;
        // n points enclose n - 1 gaps, and slot 0 is already taken by the first input point.
        float interval = PathLength(points) / (n - 1);
        float walked = 0;
        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].StrokeID != points[i - 1].StrokeID)
            {
                // walked is not reset, so distance left over from one stroke counts towards the
                // first point on the next.
                continue;
            }

            float d = Distance(points[i - 1], points[i]);
            if (walked + d >= interval)
            {
                Point first = points[i - 1];
                // One segment can yield several points. With interval 0.4, walked 0.1 and d = 1,
                // the first lies at t = 0.3 and leaves 0.7, the second at t = 0.4 / 0.7 and leaves
                // 0.3, which becomes walked for the next segment.
                while (walked + d >= interval)
                {
                    float t = (interval - walked) / d;
                    t = t < 0 ? 0 : t;
                    t = t > 1 ? 1 : t;
                    // 0 / 0 gives NaN, which passes both clamps because comparisons with it are
                    // false.
                    if (float.IsNaN(t))
                    {
                        t = 0.5f;
                    }

                    var q = new Point((1 - t) * first.X + t * points[i].X, (1 - t) * first.Y + t * points[i].Y, points[i].StrokeID);
                    slots[count] = q;
                    count++;
                    d = walked + d - interval;
                    walked = 0;
                    first = q;
                }

                walked = d;
            }
            else
            {
                walked = walked + d;
            }
        }

        // Rounding can leave the walk just short of the final point, so the last input point fills
        // that slot. A larger shortfall stays null for Normalise to report.
        if (count == n - 1)
        {
            slots[n - 1] = new Point(points[^1].X, points[^1].Y, points[^1].StrokeID);
        }

        return slots;
    }
}
