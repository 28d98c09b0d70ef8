using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>A line of text on a canvas.</summary>
public sealed class Text : UiElement
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.Black;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    internal override void Draw(IRenderer renderer, float groupAlpha)
    {
        var color = Color.WithAlpha(Color.A * groupAlpha);
        if (Content.Length == 0 || color.A <= 0f)
            return;
        renderer.DrawText(Content, CanvasQuad, FontSize * Node.LossyScale.Y, color, Alignment);
    }
}
