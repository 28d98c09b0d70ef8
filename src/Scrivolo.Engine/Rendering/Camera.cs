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

    /// <summary>Maps a world point to canvas pixels (origin bottom-left).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var eye = Node.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - eye.X) * ppu + Engine.Canvas.Width * 0.5f,
            (world.Y - eye.Y) * ppu + Engine.Canvas.Height * 0.5f);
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
