using Raylib_cs;
using SkiaSharp;

namespace Scrivolo.Desktop.Sheet;

/// <summary>Copies the canvas render texture into a Skia bitmap, the right way up, at 1/step of its size.</summary>
internal static unsafe class CanvasCapture
{
    public static SKBitmap Take(RenderTexture2D target, int step)
    {
        using var full = Full(target);
        return full.Resize(new SKImageInfo(full.Width / step, full.Height / step, SKColorType.Rgba8888, SKAlphaType.Premul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static SKBitmap Full(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var row = image.Width * 4;
            var source = (byte*)image.Data;
            var destination = (byte*)bitmap.GetPixels();
            // Render textures are stored bottom row first.
            for (var y = 0; y < image.Height; y++)
                Buffer.MemoryCopy(source + (image.Height - 1 - y) * row, destination + y * bitmap.RowBytes, row, row);
            return bitmap;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
