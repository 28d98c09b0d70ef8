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
    private readonly Dictionary<string, int> held = new(StringComparer.Ordinal);

    /// <summary>The requests of the last frame drawn, in order.</summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    public Color ClearColor { get; private set; }

    public int FramesDrawn { get; private set; }

    private ClipRect? Clip => clips.Count > 0 ? clips[^1] : null;

    /// <summary>The pictures held now, by resource name, with how many holds each has.</summary>
    public IReadOnlyDictionary<string, int> HeldPictures => held;

    /// <summary>Every picture ever asked to be held, in order, for tests that look at when preparation starts.</summary>
    public List<string> HoldRequests { get; } = [];

    public IPictureHold Hold(IReadOnlyCollection<Sprite> pictures)
    {
        var names = pictures.Select(p => p.ResourceName).ToArray();
        foreach (var name in names)
        {
            held[name] = held.GetValueOrDefault(name) + 1;
            HoldRequests.Add(name);
        }
        return new RecordedPictureHold(names, Release);
    }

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

    private void Release(string name)
    {
        if (held[name] == 1)
            held.Remove(name);
        else
            held[name]--;
    }
}
