using System.Numerics;
using Scrivolo.Engine;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Where the canvas lands in the window: scaled to fit, centred, bars on the two other sides.
/// Window coordinates have their origin at the top-left with y down; canvas coordinates at the bottom-left with y up.
/// </summary>
internal readonly record struct Letterbox(Vector2 Offset, float Scale, CanvasSize Canvas)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, CanvasSize canvas)
    {
        var scale = MathF.Max(0f, MathF.Min(windowWidth / canvas.Width, windowHeight / canvas.Height));
        var size = new Vector2(canvas.Width, canvas.Height) * scale;
        return new Letterbox((new Vector2(windowWidth, windowHeight) - size) * 0.5f, scale, canvas);
    }

    /// <summary>The canvas's size in the window.</summary>
    public Vector2 Size => new Vector2(Canvas.Width, Canvas.Height) * Scale;

    /// <summary>Maps a window point to canvas pixels; points on the bars map outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 window)
    {
        if (Scale <= 0f)
            return Vector2.Zero;
        var local = (window - Offset) / Scale;
        return new Vector2(local.X, Canvas.Height - local.Y);
    }
}
