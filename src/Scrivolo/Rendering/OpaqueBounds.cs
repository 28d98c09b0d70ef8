using System.Runtime.InteropServices;
using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Trims a raster to the pixels it paints, with one clear pixel kept round them so the texture's filtering fades its
/// edges as the whole raster would. Most level art is laid out on the full canvas and paints a small part of it.
/// </summary>
internal static class OpaqueBounds
{
    /// <summary>Below this share of the raster, the painted part is copied out; above it, trimming saves too little.</summary>
    private const float WorthTrimming = 0.8f;

    /// <summary>
    /// The raster to upload (the same bitmap, or a trimmed copy with the original disposed) and what part of the
    /// picture it holds; a picture that paints nothing keeps a single clear pixel.
    /// </summary>
    public static (SKBitmap Bitmap, PictureCrop Crop) Trim(SKBitmap bitmap)
    {
        var found = Find(bitmap);
        var bounds = found ?? new SKRectI(0, 0, 1, 1);
        float width = bitmap.Width, height = bitmap.Height;
        if (found is not null && bounds.Width * (float)bounds.Height >= WorthTrimming * width * height)
            return (bitmap, PictureCrop.Whole);
        var crop = found is null
            ? PictureCrop.Nothing
            : new PictureCrop(bounds.Left / width, bounds.Top / height, bounds.Right / width, bounds.Bottom / height);
        var trimmed = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var from = Pixels(bitmap);
        var to = Pixels(trimmed);
        int fromStride = bitmap.RowBytes / 4, toStride = trimmed.RowBytes / 4;
        for (var y = 0; y < bounds.Height; y++)
            from.Slice((bounds.Top + y) * fromStride + bounds.Left, bounds.Width).CopyTo(to.Slice(y * toStride, bounds.Width));
        bitmap.Dispose();
        return (trimmed, crop);
    }

    /// <summary>The painted pixels' box grown by one clear pixel within the raster; null when nothing is painted.</summary>
    internal static SKRectI? Find(SKBitmap bitmap)
    {
        // Premultiplied: a clear pixel is all zero bits.
        var pixels = Pixels(bitmap);
        var stride = bitmap.RowBytes / 4;
        int top = -1, bottom = -1, left = bitmap.Width, right = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            if (top < 0)
                top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        if (top < 0)
            return null;
        return new SKRectI(Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 2, bitmap.Width), Math.Min(bottom + 2, bitmap.Height));
    }

    private static Span<uint> Pixels(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
}
