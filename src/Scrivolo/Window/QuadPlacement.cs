using System.Numerics;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// A canvas quad (origin bottom-left, y up) turned into what raylib's rotated rectangle draws take
/// (origin top-left, y down): an anchor corner, a size, a clockwise rotation, and whether the picture is mirrored.
/// Exact for quads whose axes are at right angles, which is every quad the engine makes without skew.
/// </summary>
internal readonly record struct QuadPlacement(Vector2 Anchor, float Width, float Height, float RotationDegrees, bool Mirrored)
{
    public static QuadPlacement From(in Quad quad, float canvasHeight)
    {
        var origin = new Vector2(quad.Origin.X, canvasHeight - quad.Origin.Y);
        var axisX = new Vector2(quad.AxisX.X, -quad.AxisX.Y);
        var axisY = new Vector2(quad.AxisY.X, -quad.AxisY.Y);
        var width = axisX.Length();
        var height = axisY.Length();
        var angle = MathF.Atan2(axisX.Y, axisX.X);
        // The rectangle's local "down" after rotating; the picture's down is against its up axis unless mirrored.
        var down = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var mirrored = Vector2.Dot(down, axisY) > 0f;
        var anchor = mirrored ? origin : origin + axisY;
        return new QuadPlacement(anchor, width, height, angle * (180f / MathF.PI), mirrored);
    }
}
