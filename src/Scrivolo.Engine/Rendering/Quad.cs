using System.Numerics;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// A parallelogram in canvas pixels (origin bottom-left, y up): the corner where the picture's bottom-left lands,
/// and the two edge vectors along the picture's width and height. Negative scales show up as reversed edges.
/// </summary>
public readonly record struct Quad(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public Vector2 Center => Origin + (AxisX + AxisY) * 0.5f;

    /// <summary>Whether a canvas point lies inside.</summary>
    public bool Contains(Vector2 point)
    {
        var det = AxisX.X * AxisY.Y - AxisX.Y * AxisY.X;
        if (det == 0f)
            return false;
        var d = point - Origin;
        var u = (d.X * AxisY.Y - d.Y * AxisY.X) / det;
        var v = (AxisX.X * d.Y - AxisX.Y * d.X) / det;
        return u is >= 0f and <= 1f && v is >= 0f and <= 1f;
    }
}
