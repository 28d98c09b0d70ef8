using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// A 2D orthographic camera looking along +z. The canvas centre shows the camera's x, y; y is up.
/// Place it at z = -100 so that screen points mapped at depth 100 land on the picture plane z = 0.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 6.4f;

    public Color BackgroundColor { get; set; } = new(0.96f, 0.93f, 0.88f);

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Engine.Canvas.Height / (2f * OrthographicSize);

    /// <summary>
    /// The map from world x, y to canvas pixels (origin bottom-left) as one matrix: finding the camera's place walks
    /// its node's ancestors, which is worth doing once per drawing rather than once per point.
    /// </summary>
    public Matrix3x2 WorldToCanvasMatrix()
    {
        var eye = Node.Position;
        var ppu = PixelsPerUnit;
        var canvas = Engine.Canvas;
        return new Matrix3x2(ppu, 0f, 0f, ppu, canvas.Width * 0.5f - eye.X * ppu, canvas.Height * 0.5f - eye.Y * ppu);
    }

    /// <summary>Maps a canvas point (x, y) and a depth in front of the camera (z) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Node.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            (screen.X - Engine.Canvas.Width * 0.5f) / ppu + eye.X,
            (screen.Y - Engine.Canvas.Height * 0.5f) / ppu + eye.Y,
            eye.Z + screen.Z);
    }
}
