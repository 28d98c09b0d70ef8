/*
 * Measures straight-line distance from X and Y alone, ignoring StrokeID; offsets of 3 and 4 give
 * 25 squared, 5 rooted.
 */
namespace Scrivolo.Recognizer;

public static class Geometry
{
    public static float SqrEuclideanDistance(Point a, Point b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    public static float EuclideanDistance(Point a, Point b) => MathF.Sqrt(SqrEuclideanDistance(a, b));
}
