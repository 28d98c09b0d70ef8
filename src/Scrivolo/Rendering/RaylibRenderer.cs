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
/// Draws the engine's frames into a render texture of the canvas size. Pictures and texts are rasterised with Skia
/// once per size bucket (a text once per size and box, shrunk to fit it) and kept as textures; textures unused for a
/// few seconds are unloaded.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Picture sizes are rounded up to a multiple of this, so small size changes reuse a texture.</summary>
    private const int Bucket = 32;
    private const int MaxTextureSide = 4096;
    private const int MaxFontSize = 512;
    private const double MaxIdleSeconds = 3;

    private readonly CanvasSize canvas;
    private readonly SvgPictures pictures;
    private readonly TextRasterizer text = new();
    private readonly TextureCache<SpriteKey> spriteTextures = new();
    private readonly TextureCache<TextKey> textTextures = new();
    private readonly List<ClipRect> clips = [];
    private double now;
    private double lastEviction;
    private long drawStart;

    public RaylibRenderer(ResourceStore resources, CanvasSize canvas)
    {
        this.canvas = canvas;
        pictures = new SvgPictures(resources);
        Target = Raylib.LoadRenderTexture(canvas.Width, canvas.Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The canvas as last drawn. Like every raylib render texture, it is stored upside down.</summary>
    public RenderTexture2D Target { get; }

    /// <summary>How long the last frame took to draw, in <see cref="Stopwatch"/> ticks.</summary>
    public long DrawTicks { get; private set; }

    /// <summary>Skia's first picture and first text cost a noticeable pause: pay it before the first frame.</summary>
    public void WarmUp()
    {
        using var svg = SKSvg.CreateFromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="3" fill="#fff" stroke="#000"/></svg>""");
        if (svg.Picture is { } picture)
            SvgRasterizer.Render(picture, 8, 8, 8, 8).Dispose();
        text.Render("Scrivolo", 16).Dispose();
    }

    public void BeginFrame(Color clear)
    {
        drawStart = Stopwatch.GetTimestamp();
        now = Raylib.GetTime();
        if (now - lastEviction > 1)
        {
            spriteTextures.Evict(now, MaxIdleSeconds);
            textTextures.Evict(now, MaxIdleSeconds);
            lastEviction = now;
        }
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(RaylibColors.Premultiplied(clear));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, float fillAmount)
    {
        var place = QuadPlacement.From(quad, canvas.Height);
        if (place.Width < 0.5f || place.Height < 0.5f || fillAmount <= 0f || tint.A <= 0f)
            return;
        var key = new SpriteKey(sprite.ResourceName, BucketOf(place.Width), BucketOf(place.Height));
        if (!spriteTextures.TryGet(key, now, out var texture))
        {
            if (pictures.Get(sprite.ResourceName) is not { } picture)
                return;
            using var bitmap = SvgRasterizer.Render(picture, sprite.Width, sprite.Height, key.Width, key.Height);
            texture = TextureUpload.From(bitmap);
            spriteTextures.Add(key, texture, now);
        }
        var fill = MathF.Min(fillAmount, 1f);
        var source = new Rectangle(0, 0, texture.Width * fill, place.Mirrored ? -texture.Height : texture.Height);
        var destination = new Rectangle(place.Anchor.X, place.Anchor.Y, place.Width * fill, place.Height);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, place.RotationDegrees, RaylibColors.Premultiplied(tint));
    }

    public void DrawRect(in Quad quad, Color color)
    {
        var place = QuadPlacement.From(quad, canvas.Height);
        var rectangle = new Rectangle(place.Anchor.X, place.Anchor.Y, place.Width, place.Height);
        Raylib.DrawRectanglePro(rectangle, Vector2.Zero, place.RotationDegrees, RaylibColors.Premultiplied(color));
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (points.Length == 0 || width <= 0f)
            return;
        var rl = RaylibColors.Premultiplied(color);
        var radius = width * 0.5f;
        var previous = Flip(points[0]);
        Raylib.DrawCircleV(previous, radius, rl);
        for (var i = 1; i < points.Length; i++)
        {
            var point = Flip(points[i]);
            Raylib.DrawLineEx(previous, point, width, rl);
            Raylib.DrawCircleV(point, radius, rl);
            previous = point;
        }
    }

    public void DrawText(string content, in Quad box, float fontSize, Color color, TextAlign align)
    {
        var size = (int)MathF.Round(MathF.Min(fontSize, MaxFontSize));
        if (content.Length == 0 || size < 1 || color.A <= 0f)
            return;
        var boxWidth = box.AxisX.Length();
        var key = new TextKey(content, size, (int)MathF.Round(boxWidth), (int)MathF.Round(box.AxisY.Length()), align);
        if (!textTextures.TryGet(key, now, out var texture))
        {
            using var bitmap = text.Render(content, size, key.BoxWidth, key.BoxHeight, align);
            texture = TextureUpload.From(bitmap);
            textTextures.Add(key, texture, now);
        }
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
        var rotation = MathF.Atan2(-along.Y, along.X) * (180f / MathF.PI);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var destination = new Rectangle(anchor.X, anchor.Y, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, destination, new Vector2(0, texture.Height * 0.5f), rotation, RaylibColors.Premultiplied(color));
    }

    public void PushClip(in ClipRect area)
    {
        var clip = clips.Count > 0 ? clips[^1].Intersect(area) : area;
        clips.Add(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
            return;
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
            Scissor(clips[^1]);
        else
            Raylib.EndScissorMode();
    }

    public void EndFrame()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        DrawTicks = Stopwatch.GetTimestamp() - drawStart;
    }

    public void Dispose()
    {
        spriteTextures.Dispose();
        textTextures.Dispose();
        pictures.Dispose();
        text.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }

    // raylib's scissor takes whole pixels from the top-left of the render texture; the edges round outwards.
    private void Scissor(in ClipRect clip)
    {
        var left = (int)MathF.Floor(clip.X);
        var right = (int)MathF.Ceiling(clip.Right);
        var bottom = (int)MathF.Floor(clip.Y);
        var top = (int)MathF.Ceiling(clip.Top);
        Raylib.BeginScissorMode(left, canvas.Height - top, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    private Vector2 Flip(Vector2 point) => new(point.X, canvas.Height - point.Y);

    private static int BucketOf(float pixels) =>
        Math.Clamp((int)MathF.Ceiling(pixels / Bucket) * Bucket, Bucket, MaxTextureSide);
}
