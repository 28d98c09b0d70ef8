using System.Numerics;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// The inks of <see cref="LineRenderer"/>, built from plain polylines in canvas pixels. Every texture depends only on
/// the points and their order, so a stroke keeps its look from frame to frame; nothing here allocates.
/// </summary>
internal static class LineDrawing
{
    // Widths and opacities of the glow's passes, widest and faintest first.
    private static readonly (float Width, float Alpha)[] GlowPasses = [(3.2f, 0.10f), (2.3f, 0.16f), (1.6f, 0.30f)];

    /// <summary>Pixels of line over which the rainbow runs once through its colours.</summary>
    private const float RainbowPeriod = 520f;

    /// <summary>Sparkles sit on every few vertices of the line's end and fade over this many vertices.</summary>
    private const int SparkleEvery = 3;
    private const int SparkleSpan = 30;

    public static void Glow(IRenderer renderer, ReadOnlySpan<Vector2> points, float width, Color glow)
    {
        foreach (var (scale, alpha) in GlowPasses)
            renderer.DrawLine(points, width * scale, glow.WithAlpha(glow.A * alpha));
    }

    public static void Dashed(IRenderer renderer, ReadOnlySpan<Vector2> points, Vector2[] scratch, float width, Color color, float dash, float gap)
    {
        if (points.Length == 1)
        {
            renderer.DrawLine(points, width, color);
            return;
        }
        var count = 0;
        scratch[count++] = points[0];
        var inDash = true;
        var left = dash;
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var length = Vector2.Distance(a, b);
            var along = 0f;
            while (along < length)
            {
                var step = MathF.Min(left, length - along);
                along += step;
                left -= step;
                var point = Vector2.Lerp(a, b, along / length);
                if (inDash)
                    scratch[count++] = point;
                if (left > 0f)
                    continue;
                if (inDash)
                {
                    renderer.DrawLine(scratch.AsSpan(0, count), width, color);
                    count = 0;
                }
                else
                {
                    count = 0;
                    scratch[count++] = point;
                }
                inDash = !inDash;
                left = inDash ? dash : gap;
            }
        }
        if (inDash && count > 0)
            renderer.DrawLine(scratch.AsSpan(0, count), width, color);
    }

    public static void Dotted(IRenderer renderer, ReadOnlySpan<Vector2> points, float width, Color color)
    {
        Span<Vector2> dot = stackalloc Vector2[1];
        var spacing = width * 1.9f;
        var diameter = width * 1.15f;
        dot[0] = points[0];
        renderer.DrawLine(dot, diameter, color);
        var toNext = spacing;
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var length = Vector2.Distance(a, b);
            var along = 0f;
            while (length - along >= toNext)
            {
                along += toNext;
                dot[0] = Vector2.Lerp(a, b, along / length);
                renderer.DrawLine(dot, diameter, color);
                toNext = spacing;
            }
            toNext -= length - along;
        }
    }

    public static void Rainbow(IRenderer renderer, ReadOnlySpan<Vector2> points, float width, float alpha)
    {
        Span<Vector2> pair = stackalloc Vector2[2];
        if (points.Length == 1)
        {
            renderer.DrawLine(points, width, Hue(0f, alpha));
            return;
        }
        var travelled = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            pair[0] = points[i - 1];
            pair[1] = points[i];
            renderer.DrawLine(pair, width, Hue(travelled / RainbowPeriod, alpha));
            travelled += Vector2.Distance(pair[0], pair[1]);
        }
    }

    public static void Crayon(IRenderer renderer, ReadOnlySpan<Vector2> points, Vector2[] scratch, float width, Color color)
    {
        renderer.DrawLine(points, width * 0.8f, color);
        Strand(renderer, points, scratch, width, side: -1f, Shade(color, 0.78f), seed: 11);
        Strand(renderer, points, scratch, width, side: 1f, Shade(color, 1.25f), seed: 23);
        Strand(renderer, points, scratch, width, side: 0.15f, Shade(color, 1.12f), seed: 37);
    }

    public static void Sparkles(IRenderer renderer, ReadOnlySpan<Vector2> points, float width, Color color, double time)
    {
        Span<Vector2> pair = stackalloc Vector2[2];
        var last = points.Length - 1;
        // Sparkles stay on the vertices they were born on, so they are left behind and fade as the line grows.
        for (var i = last - last % SparkleEvery; i >= 0 && last - i < SparkleSpan; i -= SparkleEvery)
        {
            var fade = 1f - (last - i) / (float)SparkleSpan;
            var twinkle = 0.65f + 0.35f * MathF.Sin((float)(time * 11.0) + i * 1.7f);
            var size = width * (0.55f + 0.6f * fade) * twinkle;
            var centre = points[i] + Normal(points, i) * (Jitter(i, 5) * width * 1.1f);
            var tint = color.WithAlpha(color.A * fade);
            pair[0] = centre - new Vector2(size, 0f);
            pair[1] = centre + new Vector2(size, 0f);
            renderer.DrawLine(pair, size * 0.42f, tint);
            pair[0] = centre - new Vector2(0f, size);
            pair[1] = centre + new Vector2(0f, size);
            renderer.DrawLine(pair, size * 0.42f, tint);
            pair[1] = centre;
            renderer.DrawLine(pair[1..], size * 0.9f, tint);
        }
    }

    // One rough edge of the crayon: the line shifted to one side, wobbling by a fixed amount at each vertex.
    private static void Strand(IRenderer renderer, ReadOnlySpan<Vector2> points, Vector2[] scratch, float width, float side, Color color, int seed)
    {
        for (var i = 0; i < points.Length; i++)
            scratch[i] = points[i] + Normal(points, i) * ((side * 0.36f + Jitter(i, seed) * 0.1f) * width);
        renderer.DrawLine(scratch.AsSpan(0, points.Length), width * 0.26f, color);
    }

    // The unit normal of the line at a vertex, from its neighbours; straight up where the line does not move.
    private static Vector2 Normal(ReadOnlySpan<Vector2> points, int i)
    {
        var before = points[Math.Max(0, i - 1)];
        var after = points[Math.Min(points.Length - 1, i + 1)];
        var along = after - before;
        var length = along.Length();
        return length > 1e-3f ? new Vector2(-along.Y, along.X) / length : Vector2.UnitY;
    }

    // A fixed pseudo-random number from -1 to 1 for a vertex.
    private static float Jitter(int index, int seed)
    {
        var h = (uint)(index * 73856093) ^ (uint)(seed * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }

    private static Color Shade(Color color, float factor) =>
        new(MathF.Min(1f, color.R * factor), MathF.Min(1f, color.G * factor), MathF.Min(1f, color.B * factor), color.A);

    // A bright colour of the rainbow; the fraction's whole part is dropped.
    private static Color Hue(float fraction, float alpha)
    {
        var h = (fraction - MathF.Floor(fraction)) * 6f;
        var x = 1f - MathF.Abs(h % 2f - 1f);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        // Softened towards white a little, so every colour reads on a dark picture and on a light one.
        const float soft = 0.18f;
        return new Color(r + (1f - r) * soft, g + (1f - g) * soft, b + (1f - b) * soft, alpha);
    }
}
