using Scrivolo.Recognizer;

namespace Scrivolo.Tests.Recognizer;

/// <summary>
/// Seeded raw inputs of many kinds: smooth curves, random walks, coarse grids full of equal distances,
/// several strokes with gaps in their numbers, tiny and huge sizes far from the origin, 2 to 400 points.
/// Every input has length along at least one stroke, so the oracle can normalise it.
/// </summary>
internal static class ShapeCorpus
{
    internal static Point[][] Generate(int seed, int count)
    {
        var r = new Random(seed);
        var shapes = new Point[count][];
        for (int k = 0; k < count; k++)
        {
            shapes[k] = (k % 5) switch
            {
                0 => Place(r, Smooth(r, r.Next(2, 400))),
                1 => Place(r, Walk(r, r.Next(2, 200))),
                2 => Grid(r, r.Next(2, 60)),
                3 => Place(r, Strokes(r)),
                _ => Place(r, Walk(r, r.Next(2, 6))),
            };
        }

        return shapes;
    }

    private static List<Point> Smooth(Random r, int count)
    {
        float a = Uniform(r, 0.5f, 3f), b = Uniform(r, 0.5f, 3f), phase = Uniform(r, 0f, 6f), turns = Uniform(r, 0.2f, 2.5f);
        var points = new List<Point>();
        for (int i = 0; i < count; i++)
        {
            float t = turns * MathF.Tau * i / (count - 1);
            points.Add(new Point(MathF.Sin(a * t + phase), MathF.Cos(b * t), 0));
        }

        return points;
    }

    private static List<Point> Walk(Random r, int count)
    {
        var points = new List<Point> { new(0f, 0f, 0) };
        for (int i = 1; i < count; i++)
        {
            points.Add(new Point(points[^1].X + Uniform(r, -1f, 1f), points[^1].Y + Uniform(r, -1f, 1f), 0));
        }

        return points;
    }

    private static List<Point> Strokes(Random r)
    {
        var points = new List<Point>();
        int strokeId = r.Next(0, 3);
        for (int s = r.Next(1, 5); s > 0; s--)
        {
            foreach (Point p in r.Next(2) == 0 ? Walk(r, r.Next(2, 40)) : Smooth(r, r.Next(2, 80)))
            {
                points.Add(new Point(p.X + strokeId, p.Y, strokeId));
            }

            strokeId += r.Next(1, 3);
        }

        return points;
    }

    // Small integer coordinates, so many distances tie exactly.
    private static Point[] Grid(Random r, int count)
    {
        var points = new List<Point> { new(0f, 0f, 0), new(r.Next(1, 3), r.Next(0, 3), 0) };
        while (points.Count < count)
        {
            points.Add(new Point(r.Next(-2, 3), r.Next(-2, 3), r.Next(2) == 0 ? points[^1].StrokeID : points[^1].StrokeID + 1));
        }

        return [.. points];
    }

    private static Point[] Place(Random r, List<Point> points)
    {
        float scale = MathF.Pow(10f, Uniform(r, -3f, 5f));
        float dx = Uniform(r, -1e4f, 1e4f), dy = Uniform(r, -1e4f, 1e4f);
        return [.. points.Select(p => new Point(p.X * scale + dx, p.Y * scale + dy, p.StrokeID))];
    }

    private static float Uniform(Random r, float low, float high) => low + (high - low) * r.NextSingle();
}
