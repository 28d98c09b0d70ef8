using System.Numerics;

namespace Scrivolo.Engine.Rendering;

/// <summary>
/// Draws nothing and keeps the last frame's requests, each with the clip in force, for the headless host and tests.
/// Its buffers are reused, so recording allocates nothing once they have grown.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> calls = [];
    private readonly List<ClipRect> clips = [];

    /// <summary>The requests of the last frame drawn, in order.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    public Color ClearColor { get; private set; }

    public int FramesDrawn { get; private set; }

    private ClipRect? Clip => clips.Count > 0 ? clips[^1] : null;

    public void BeginFrame(Color clear)
    {
        calls.Clear();
        clips.Clear();
        ClearColor = clear;
    }

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, float fillAmount) =>
        calls.Add(new DrawCall(DrawKind.Sprite, sprite.ResourceName, quad, tint, fillAmount, Clip));

    public void DrawRect(in Quad quad, Color color) => calls.Add(new DrawCall(DrawKind.Rect, "", quad, color, 1f, Clip));

    public void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        var origin = points.Length > 0 ? points[0] : Vector2.Zero;
        var end = points.Length > 0 ? points[^1] : Vector2.Zero;
        calls.Add(new DrawCall(DrawKind.Line, "", new Quad(origin, end - origin, Vector2.Zero), color, width, Clip));
    }

    public void DrawText(string text, in Quad box, float fontSize, Color color, TextAlign align) =>
        calls.Add(new DrawCall(DrawKind.Text, text, box, color, fontSize, Clip));

    public void PushClip(in ClipRect area)
    {
        var clip = Clip is { } outer ? outer.Intersect(area) : area;
        clips.Add(clip);
        calls.Add(new DrawCall(DrawKind.PushClip, "", new Quad(new Vector2(area.X, area.Y), new Vector2(area.Width, 0f), new Vector2(0f, area.Height)), Color.Clear, 0f, clip));
    }

    public void PopClip()
    {
        if (clips.Count == 0)
            throw new InvalidOperationException("PopClip without a clip pushed.");
        clips.RemoveAt(clips.Count - 1);
        calls.Add(new DrawCall(DrawKind.PopClip, "", default, Color.Clear, 0f, Clip));
    }

    public void EndFrame()
    {
        if (clips.Count > 0)
            throw new InvalidOperationException($"The frame ended with {clips.Count} clip(s) still pushed.");
        FramesDrawn++;
    }
}
