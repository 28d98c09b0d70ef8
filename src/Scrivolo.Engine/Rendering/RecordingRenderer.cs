using System.Numerics;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// Draws nothing and keeps the last frame's requests, for the headless host and tests.
/// Its buffers are reused, so recording allocates nothing once they have grown.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> calls = [];

    /// <summary>The requests of the last frame drawn, in order.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    public Color ClearColor { get; private set; }

    public int FramesDrawn { get; private set; }

    public void BeginFrame(Color clear)
    {
        calls.Clear();
        ClearColor = clear;
    }

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, float fillAmount) =>
        calls.Add(new DrawCall(DrawKind.Sprite, sprite.ResourceName, quad, tint, fillAmount));

    public void DrawRect(in Quad quad, Color color) => calls.Add(new DrawCall(DrawKind.Rect, "", quad, color, 1f));

    public void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        var origin = points.Length > 0 ? points[0] : Vector2.Zero;
        var end = points.Length > 0 ? points[^1] : Vector2.Zero;
        calls.Add(new DrawCall(DrawKind.Line, "", new Quad(origin, end - origin, Vector2.Zero), color, width));
    }

    public void DrawText(string text, in Quad box, float fontSize, Color color, TextAlign align) =>
        calls.Add(new DrawCall(DrawKind.Text, text, box, color, fontSize));

    public void EndFrame() => FramesDrawn++;
}
