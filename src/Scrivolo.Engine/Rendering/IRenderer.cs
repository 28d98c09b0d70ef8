using System.Numerics;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// What the engine asks of a renderer each frame, in draw order, in canvas pixels (origin bottom-left, y up).
/// Implementations cache rasterised pictures and texts; nothing here may allocate per frame in steady state.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts getting <paramref name="pictures"/> ready to draw and keeps them until the hold is released.</summary>
    IPictureHold Hold(IReadOnlyCollection<Sprite> pictures);

    void BeginFrame(Color clear);

    /// <summary>Draws a picture into <paramref name="quad"/>; <paramref name="fillAmount"/> below 1 shows only its left part.</summary>
    void DrawSprite(Sprite sprite, in Quad quad, Color tint, float fillAmount);

    void DrawRect(in Quad quad, Color color);

    /// <summary>Draws a polyline with round joins and caps.</summary>
    void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color);

    /// <summary>
    /// Draws text inside <paramref name="box"/>: its lines (split at line feeds) centred on the box's centre line, aligned as
    /// asked, and drawn smaller, down to a floor, when they would not fit the box.
    /// </summary>
    void DrawText(string text, in Quad box, float fontSize, Color color, TextAlign align);

    /// <summary>
    /// Until the matching <see cref="PopClip"/>, draws only inside <paramref name="area"/> and inside every clip pushed
    /// before it (clips nest by intersection).
    /// </summary>
    void PushClip(in ClipRect area);

    /// <summary>Ends the clip pushed last; the one before it applies again.</summary>
    void PopClip();

    void EndFrame();
}
