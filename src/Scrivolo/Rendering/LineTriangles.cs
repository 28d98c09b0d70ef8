using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// A whole line as one draw: its segments, joins and caps are plain triangles of one colour on the default texture.
/// raylib's shape calls switch between triangle and quad batches (its triangles and discs are quads), so a line of
/// them is two draws a point, and a software driver keeps every draw's state until the frame is shown: a long stroke
/// cost it megabytes a frame. Triangles go counter-clockwise on screen (y down), as raylib's culling wants.
/// </summary>
internal static class LineTriangles
{
    public static void Begin(RlColor color)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The segment from <paramref name="start"/> to <paramref name="end"/>, <paramref name="width"/> wide, as raylib's thick line lays it.</summary>
    public static void Segment(Vector2 start, Vector2 end, float width)
    {
        var step = end - start;
        var length = step.Length();
        if (length <= 0f || width <= 0f)
            return;
        var scale = width / (2f * length);
        var side = new Vector2(-scale * step.Y, scale * step.X);
        var (p0, p1, p2, p3) = (start - side, start + side, end - side, end + side);
        Vertex(p2);
        Vertex(p0);
        Vertex(p1);
        Vertex(p3);
        Vertex(p2);
        Vertex(p1);
    }

    /// <summary>A full disc of <paramref name="segments"/> slices, as raylib's circle sector lays it.</summary>
    public static void Disc(Vector2 center, float radius, int segments)
    {
        var step = MathF.Tau / segments;
        for (var i = 0; i < segments; i++)
        {
            var (sin0, cos0) = MathF.SinCos(i * step);
            var (sin1, cos1) = MathF.SinCos((i + 1) * step);
            Vertex(center);
            Vertex(center + new Vector2(cos1, sin1) * radius);
            Vertex(center + new Vector2(cos0, sin0) * radius);
        }
    }

    /// <summary>One triangle, turned counter-clockwise on screen whatever order its corners come in.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Vertex(a);
        if (Cross(b - a, c - a) < 0f)
        {
            Vertex(b);
            Vertex(c);
        }
        else
        {
            Vertex(c);
            Vertex(b);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Vertex(Vector2 point) => Rlgl.Vertex2f(point.X, point.Y);
}
