using SkiaSharp;
using Svg.Skia;

namespace Scrivolo.Desktop.Rendering;

/// <summary>Draws SVG pictures into bitmaps of a given size, stretched to fill them. Safe on any thread.</summary>
internal static class SvgRasterizer
{
    /// <summary>Reads the file and draws it; the bitmap, or one sentence saying why there is none.</summary>
    public static (SKBitmap? Bitmap, string? Error) RenderFile(string path, float naturalWidth, float naturalHeight, int width, int height)
    {
        using var svg = new SKSvg();
        try
        {
            if (svg.Load(path) is not { } picture)
                return (null, "it has nothing to draw");
            return (Render(picture, naturalWidth, naturalHeight, width, height), null);
        }
        // The SVG library throws several kinds of exceptions for bad documents; one bad picture must not stop the game.
        catch (Exception e)
        {
            return (null, $"it could not be read: {e.Message}");
        }
    }

    public static SKBitmap Render(SKPicture picture, float naturalWidth, float naturalHeight, int width, int height)
    {
        // Premultiplied alpha: the renderer blends with raylib's premultiplied mode, which also keeps edges free of dark fringes.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / naturalWidth, height / naturalHeight);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
