using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>A picture on a canvas; <see cref="FillAmount"/> below 1 shows only its left part (a filling bar).</summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Visible fraction, from the left, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Resizes the element to its picture's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Size = new(Sprite.Width, Sprite.Height);
    }

    internal override void Draw(IRenderer renderer, float groupAlpha)
    {
        var color = Color.WithAlpha(Color.A * groupAlpha);
        if (color.A <= 0f)
            return;
        var quad = CanvasQuad;
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (Sprite is not null)
            renderer.DrawSprite(Sprite, quad, color, fill);
        else if (fill > 0f)
            renderer.DrawRect(quad with { AxisX = quad.AxisX * fill }, color);
    }
}
