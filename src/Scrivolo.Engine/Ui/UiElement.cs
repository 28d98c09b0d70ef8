using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// A rectangle on a screen canvas. Its node's position is the pivot's place in canvas pixels
/// (relative to the parent), so a node under a <see cref="Canvas"/> at the origin is laid out in canvas pixels.
/// </summary>
public abstract class UiElement : Behaviour
{
    /// <summary>Width and height in canvas pixels, before the node's scale.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Where the node's position sits within the rectangle: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the element catches the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle in canvas pixels, after every ancestor's transform.</summary>
    public Quad CanvasQuad
    {
        get
        {
            var m = Node.WorldMatrix;
            var x0 = -Pivot.X * Size.X;
            var y0 = -Pivot.Y * Size.Y;
            var origin = Transform(m, x0, y0);
            return new Quad(origin, Transform(m, x0 + Size.X, y0) - origin, Transform(m, x0, y0 + Size.Y) - origin);
        }
    }

    internal abstract void Draw(IRenderer renderer, float groupAlpha);

    private static Vector2 Transform(Matrix4x4 m, float x, float y)
    {
        var v = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(v.X, v.Y);
    }
}
