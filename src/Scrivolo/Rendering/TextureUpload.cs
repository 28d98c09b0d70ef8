using Raylib_cs;
using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>Copies a Skia bitmap (RGBA8888, premultiplied) to the GPU.</summary>
internal static unsafe class TextureUpload
{
    public static Texture2D From(SKBitmap bitmap)
    {
        // raylib only reads the pixels while uploading, so it can borrow the bitmap's memory.
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // A texture drawn larger than itself samples past its edges: clamped, the edge does not borrow the far side's colour.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
