using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Svg.Skia;
using Color = Scrivolo.Engine.Rendering.Color;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Draws the engine's frames into a render texture of the canvas size. A frame's draws are recorded, and sent to
/// the GPU by <see cref="Submit"/>; when they are exactly the last frame's and no texture changed, the canvas is
/// left as it is, so a still screen costs the GPU nothing, and when only some draws changed, only the parts of the
/// canvas they cover are drawn again, so a small thing moving over a still picture costs little more. Pictures are prepared ahead by <see cref="PictureTextures"/>, texts by <see cref="TextTextures"/>.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int MaxFontSize = 512;

    /// <summary>Time a frame may spend uploading prepared pictures; anything it needs at once is uploaded anyway.</summary>
    private static readonly long UploadBudget = Stopwatch.Frequency * 3 / 1000;

    private readonly CanvasSize canvas;
    private readonly PictureTextures pictures;
    private readonly TextTextures texts = new();
    private readonly List<ClipRect> clips = [];
    private readonly ChangedAreas changes;
    private DrawList current = new();
    private DrawList previous = new();
    private long frame;
    private long drawStart;
    private bool drawnOnce;

    // The last frame changed the canvas only inside the areas in changes.
    private bool changedInPart;

    public RaylibRenderer(ResourceStore resources, CanvasSize canvas)
    {
        this.canvas = canvas;
        changes = new ChangedAreas(canvas.Width, canvas.Height);
        pictures = new PictureTextures(resources);
        Target = Raylib.LoadRenderTexture(canvas.Width, canvas.Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The canvas as last drawn. Like every raylib render texture, it is stored upside down.</summary>
    public RenderTexture2D Target { get; }

    /// <summary>How long the last frame took to draw, in <see cref="Stopwatch"/> ticks.</summary>
    public long DrawTicks { get; private set; }

    /// <summary>Whether the last frame changed the canvas.</summary>
    public bool CanvasChanged { get; private set; }

    /// <summary>Whether the last frame changed only some parts of the canvas, and drew only those.</summary>
    internal bool DrewInPart => changedInPart;

    /// <summary>
    /// Skia's first picture and first text cost a noticeable pause; pay it on a worker while the window opens,
    /// so the first pictures rasterised (also on workers) and the first caption find it done.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () =>
    {
        using var svg = SKSvg.CreateFromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="3" fill="#fff" stroke="#000"/></svg>""");
        if (svg.Picture is { } picture)
            SvgRasterizer.Render(picture, 8, 8, 8, 8).Dispose();
        using var text = new TextRasterizer();
        text.Render("Scrivolo", 16).Dispose();
    });

    public IPictureHold Hold(IReadOnlyCollection<Sprite> sprites) => pictures.Hold(sprites);

    public void BeginFrame(Color clear)
    {
        drawStart = Stopwatch.GetTimestamp();
        frame++;
        pictures.BeginFrame(frame, UploadBudget);
        texts.BeginFrame(frame);
        current.Begin(RaylibColors.Premultiplied(clear));
    }

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, float fillAmount)
    {
        var place = QuadPlacement.From(quad, canvas.Height);
        if (place.Width < 0.5f || place.Height < 0.5f || fillAmount <= 0f || tint.A <= 0f)
            return;
        if (pictures.Get(sprite, place.Width, place.Height, out var crop) is not { } texture)
            return;
        if (SpriteCommand.TryPlace(place, texture, crop, MathF.Min(fillAmount, 1f), RaylibColors.Premultiplied(tint), out var command))
            current.Add(command);
    }

    public void DrawRect(in Quad quad, Color color)
    {
        var place = QuadPlacement.From(quad, canvas.Height);
        current.Add(new DrawCommand
        {
            Kind = CommandKind.Rectangle,
            Destination = new Rectangle(place.Anchor.X, place.Anchor.Y, place.Width, place.Height),
            Rotation = place.RotationDegrees,
            Color = RaylibColors.Premultiplied(color),
        });
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length == 0 || width <= 0f)
            return;
        current.AddLine(points, width, RaylibColors.Premultiplied(color), canvas.Height);
    }

    public void DrawText(string content, in Quad box, float fontSize, Color color, TextAlign align)
    {
        var size = (int)MathF.Round(MathF.Min(fontSize, MaxFontSize));
        if (content.Length == 0 || size < 1 || color.A <= 0f)
            return;
        var boxWidth = box.AxisX.Length();
        var texture = texts.Get(new TextKey(content, size, (int)MathF.Round(boxWidth), (int)MathF.Round(box.AxisY.Length()), align));
        var along = boxWidth > 0f ? box.AxisX / boxWidth : Vector2.UnitX;
        var textWidth = texture.Width - 2 * TextRasterizer.Pad;
        var start = align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => boxWidth - textWidth,
            _ => (boxWidth - textWidth) * 0.5f,
        } - TextRasterizer.Pad;
        // The texture's left middle goes on the box's centre line.
        var anchor = Flip(box.Origin + box.AxisY * 0.5f + along * start);
        current.Add(new DrawCommand
        {
            Kind = CommandKind.Texture,
            Texture = texture,
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Destination = new Rectangle(anchor.X, anchor.Y, texture.Width, texture.Height),
            Origin = new Vector2(0, texture.Height * 0.5f),
            Rotation = MathF.Atan2(-along.Y, along.X) * (180f / MathF.PI),
            Color = RaylibColors.Premultiplied(color),
        });
    }

    public void PushClip(in ClipRect area)
    {
        var clip = clips.Count > 0 ? clips[^1].Intersect(area) : area;
        clips.Add(clip);
        current.AddScissor(Scissor(clip));
    }

    public void PopClip()
    {
        if (clips.Count == 0)
            return;
        clips.RemoveAt(clips.Count - 1);
        current.AddScissor(clips.Count > 0 ? Scissor(clips[^1]) : null);
    }

    public void EndFrame()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            current.AddScissor(null);
        }
        // Both caches are asked, so neither keeps a stale change for a later frame.
        var texturesChanged = pictures.TakeChanged() | texts.TakeChanged();
        CanvasChanged = texturesChanged || !drawnOnce || !current.SameAs(previous);
        // A texture that changed may be drawn by a draw that did not: only a frame of the same textures can be drawn in part.
        changedInPart = CanvasChanged && !texturesChanged && drawnOnce && current.FindChanges(previous, changes);
        (current, previous) = (previous, current);
        DrawTicks = Stopwatch.GetTimestamp() - drawStart;
    }

    /// <summary>
    /// Sends the frame's draws to the GPU, into the canvas, if they changed it; then frees the textures the frame
    /// let go of. The window calls it once per frame, after the engine's frame and before showing the canvas.
    /// </summary>
    public void Submit()
    {
        if (CanvasChanged)
        {
            Raylib.BeginTextureMode(Target);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            if (changedInPart)
            {
                for (var i = 0; i < changes.Count; i++)
                    previous.Replay(changes[i]);
            }
            else
            {
                previous.Replay();
            }
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            drawnOnce = true;
        }
        pictures.AfterSubmit();
    }

    public void Dispose()
    {
        pictures.Dispose();
        texts.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }

    private Vector2 Flip(Vector2 point) => new(point.X, canvas.Height - point.Y);

    // raylib's scissor takes whole pixels from the top-left of the render texture; the edges round outwards.
    private Rectangle Scissor(in ClipRect clip)
    {
        var left = MathF.Floor(clip.X);
        var right = MathF.Ceiling(clip.Right);
        var bottom = MathF.Floor(clip.Y);
        var top = MathF.Ceiling(clip.Top);
        return new Rectangle(left, canvas.Height - top, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }
}
