using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// One raylib draw of a frame, in window coordinates: a texture placed and rotated, a filled rectangle, or a
/// polyline whose points live in the draw list.
/// </summary>
internal struct DrawCommand
{
    public CommandKind Kind;
    public Texture2D Texture;
    public Rectangle Source;
    public Rectangle Destination;
    public Vector2 Origin;
    public float Rotation;
    public RlColor Color;
    public float Width;
    public int FirstPoint;
    public int PointCount;

    /// <summary>Field by field, without boxing (raylib's structs have no equality of their own).</summary>
    public readonly bool SameAs(in DrawCommand other) =>
        Kind == other.Kind
        && Texture.Id == other.Texture.Id
        && Same(Source, other.Source)
        && Same(Destination, other.Destination)
        && Origin == other.Origin
        && Rotation == other.Rotation
        && Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A
        && Width == other.Width
        && PointCount == other.PointCount;

    private static bool Same(in Rectangle a, in Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
