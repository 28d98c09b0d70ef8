using System.Numerics;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine.Rendering;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class QuadPlacementTests
{
    private const float CanvasHeight = 1280f;

    public static TheoryData<string, Quad> Quads => new()
    {
        { "upright", new Quad(new Vector2(100, 200), new Vector2(300, 0), new Vector2(0, 150)) },
        { "mirrored left to right", new Quad(new Vector2(400, 200), new Vector2(-300, 0), new Vector2(0, 150)) },
        { "upside down", new Quad(new Vector2(100, 350), new Vector2(300, 0), new Vector2(0, -150)) },
        { "turned half round", new Quad(new Vector2(400, 350), new Vector2(-300, 0), new Vector2(0, -150)) },
        { "turned 30 degrees", new Quad(new Vector2(300, 600), Turn(new Vector2(200, 0), 30), Turn(new Vector2(0, 80), 30)) },
        { "turned 90 degrees and mirrored", new Quad(new Vector2(300, 600), Turn(new Vector2(-200, 0), 90), Turn(new Vector2(0, 80), 90)) },
    };

    /// <summary>
    /// Draws the texture's four corners the way raylib's rotated rectangle does (anchor, then clockwise rotation in a
    /// y-down window; a mirrored draw reads the texture bottom row first) and checks each lands where the quad puts it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quads))]
    public void Every_corner_of_the_picture_lands_on_its_corner_of_the_quad(string name, Quad quad)
    {
        var place = QuadPlacement.From(quad, CanvasHeight);
        var angle = place.RotationDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);

        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // (u, v): texture coordinates, v from the picture's top.
            var local = new Vector2(u * place.Width, (place.Mirrored ? 1f - v : v) * place.Height);
            var drawn = place.Anchor + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            var wanted = quad.Origin + u * quad.AxisX + (1f - v) * quad.AxisY;

            Assert.True(
                Vector2.Distance(drawn, new Vector2(wanted.X, CanvasHeight - wanted.Y)) < 1e-3f,
                $"{name}: texture corner ({u}, {v}) drawn at {drawn}, wanted {wanted} on the canvas");
        }
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
