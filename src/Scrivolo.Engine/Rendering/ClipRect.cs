using System.Numerics;

namespace Scrivolo.Engine.Rendering;

/// <summary>An axis-aligned rectangle in canvas pixels (origin bottom-left, y up) outside which nothing is drawn.</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;

    /// <summary>The smallest rectangle holding <paramref name="quad"/>, rotated or not.</summary>
    public static ClipRect Around(in Quad quad)
    {
        var a = quad.Origin;
        var b = quad.Origin + quad.AxisX;
        var c = quad.Origin + quad.AxisY;
        var d = b + quad.AxisY;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ClipRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The part both rectangles share; an empty rectangle when they do not meet.</summary>
    public ClipRect Intersect(in ClipRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var top = MathF.Min(Top, other.Top);
        return new ClipRect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y));
    }

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;
}
