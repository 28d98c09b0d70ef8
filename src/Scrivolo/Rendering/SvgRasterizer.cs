using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>Draws an SVG picture into a bitmap of a given size, stretched to fill it.</summary>
internal static class SvgRasterizer
{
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
