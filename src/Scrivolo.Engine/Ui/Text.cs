using System.Numerics;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>A line of text on a canvas.</summary>
public sealed class Text : UiElement
{
    // Eight directions around the letters, one pixel apart before scaling by the halo's width.
    private static readonly Vector2[] HaloOffsets =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.Black;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>A halo of this colour around the letters, so the text reads on any picture behind it; none when null.</summary>
    public Color? Halo { get; set; }

    /// <summary>How far the halo reaches out from the letters, in canvas pixels.</summary>
    public float HaloWidth { get; set; } = 3f;

    internal override void Draw(IRenderer renderer, float groupAlpha)
    {
        var color = Color.WithAlpha(Color.A * groupAlpha);
        if (Content.Length == 0 || color.A <= 0f)
            return;
        var quad = CanvasQuad;
        var size = FontSize * Node.LossyScale.Y;
        if (Halo is { } halo)
        {
            var haloColor = halo.WithAlpha(halo.A * groupAlpha);
            for (var i = 0; i < HaloOffsets.Length; i++)
                renderer.DrawText(Content, quad with { Origin = quad.Origin + HaloOffsets[i] * HaloWidth }, size, haloColor, Alignment);
        }
        renderer.DrawText(Content, quad, size, color, Alignment);
    }
}
