using Raylib_cs;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// The parts of the canvas a frame changed, as a few rectangles in whole window pixels (origin top-left): only they
/// are drawn again, so a small thing moving over a still picture costs the driver its own pixels, not the canvas's.
/// Rectangles that touch, or that would be more than <see cref="MaxAreas"/>, are merged; once they cover most of the
/// canvas it is simpler to draw it all.
/// </summary>
internal sealed class ChangedAreas(int canvasWidth, int canvasHeight)
{
    public const int MaxAreas = 4;

    /// <summary>Beyond this share of the canvas, drawing everything costs about the same and is simpler.</summary>
    private const float MostOfTheCanvas = 0.6f;

    /// <summary>Filtering and the rounding of a rotated picture's edges reach a pixel or so past its exact bounds.</summary>
    private const float Margin = 2f;

    private readonly Rectangle[] areas = new Rectangle[MaxAreas];

    public int Count { get; private set; }

    public Rectangle this[int index] => areas[index];

    /// <summary>True when the areas cover so much that the whole canvas should be drawn instead.</summary>
    public bool CoverMost
    {
        get
        {
            var covered = 0f;
            for (var i = 0; i < Count; i++)
                covered += areas[i].Width * areas[i].Height;
            return covered > MostOfTheCanvas * canvasWidth * canvasHeight;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Adds the box from (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>).</summary>
    public void Add(float left, float top, float right, float bottom)
    {
        var x0 = MathF.Max(0f, MathF.Floor(left - Margin));
        var y0 = MathF.Max(0f, MathF.Floor(top - Margin));
        var x1 = MathF.Min(canvasWidth, MathF.Ceiling(right + Margin));
        var y1 = MathF.Min(canvasHeight, MathF.Ceiling(bottom + Margin));
        if (x1 <= x0 || y1 <= y0)
            return;
        Place(new Rectangle(x0, y0, x1 - x0, y1 - y0));
    }

    private void Place(Rectangle box)
    {
        // Merging can make a box reach another one: keep merging until it stands alone.
        for (var i = 0; i < Count; i++)
        {
            if (!Touch(areas[i], box))
                continue;
            box = Union(areas[i], box);
            areas[i] = areas[--Count];
            i = -1;
        }
        if (Count < MaxAreas)
        {
            areas[Count++] = box;
            return;
        }
        var nearest = 0;
        var leastGrowth = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var growth = Area(Union(areas[i], box)) - Area(areas[i]);
            if (growth < leastGrowth)
                (nearest, leastGrowth) = (i, growth);
        }
        var merged = Union(areas[nearest], box);
        areas[nearest] = areas[--Count];
        Place(merged);
    }

    /// <summary><paramref name="a"/> cut to <paramref name="b"/>; empty when they do not overlap.</summary>
    public static Rectangle Intersect(in Rectangle a, in Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static bool Touch(in Rectangle a, in Rectangle b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static Rectangle Union(in Rectangle a, in Rectangle b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new Rectangle(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    private static float Area(in Rectangle r) => r.Width * r.Height;
}
