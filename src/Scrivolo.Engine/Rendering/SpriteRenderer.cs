using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Rendering;

/// <summary>A picture in the world. Its <see cref="Size"/> is in world units, centred on the node.</summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    /// <summary>Half the depth of a sprite's bounds: flat pictures still contain the plane they lie in.</summary>
    public const float HalfDepth = 0.5f;

    public Sprite? Sprite { get; set; }

    /// <summary>Width and height in world units (before the node's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>The world-space box of the picture, with a small depth around its plane.</summary>
    public Bounds Bounds
    {
        get
        {
            var quad = WorldCorners();
            var min = Vector2.Min(Vector2.Min(quad.A, quad.B), Vector2.Min(quad.C, quad.D));
            var max = Vector2.Max(Vector2.Max(quad.A, quad.B), Vector2.Max(quad.C, quad.D));
            var z = Node.Position.Z;
            return new Bounds(new Vector3(min, z - HalfDepth), new Vector3(max, z + HalfDepth));
        }
    }

    public void Draw(IRenderer renderer, Camera camera)
    {
        var color = Color.WithAlpha(Color.A * GroupAlpha());
        if (color.A <= 0f)
            return;
        var corners = WorldCorners();
        var toCanvas = camera.WorldToCanvasMatrix();
        var origin = Vector2.Transform(corners.A, toCanvas);
        var right = Vector2.Transform(corners.B, toCanvas);
        var top = Vector2.Transform(corners.D, toCanvas);
        var quad = new Quad(origin, right - origin, top - origin);
        if (Sprite is null)
            renderer.DrawRect(quad, color);
        else
            renderer.DrawSprite(Sprite, quad, color, 1f);
    }

    // World pictures honour group opacity too, so a win layer can fade in as a whole.
    private float GroupAlpha()
    {
        var alpha = 1f;
        for (var node = Node; node is not null; node = node.Parent)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is Ui.CanvasGroup { IsActiveAndEnabled: true } group)
                    alpha *= group.Alpha;
        }
        return alpha;
    }

    private (Vector2 A, Vector2 B, Vector2 C, Vector2 D) WorldCorners()
    {
        var m = Node.WorldMatrix;
        var h = Size * 0.5f;
        static Vector2 P(Matrix4x4 m, float x, float y)
        {
            var v = Vector3.Transform(new Vector3(x, y, 0f), m);
            return new Vector2(v.X, v.Y);
        }
        return (P(m, -h.X, -h.Y), P(m, h.X, -h.Y), P(m, h.X, h.Y), P(m, -h.X, h.Y));
    }
}
