using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Keeps a raster with nothing but soft gradients (a level's sky) at a quarter of its size each way: the texture's
/// bilinear filtering draws it back as it was, for a sixteenth of the memory. A raster is only shrunk when its small
/// copy, filtered back up the way the GPU does it, matches every pixel within <see cref="Tolerance"/>; a single crisp
/// edge keeps it whole.
/// </summary>
internal static class SmoothRaster
{
    public const int Factor = 4;

    /// <summary>Largest difference in any channel of any pixel, out of 255, that shrinking may make.</summary>
    public const int Tolerance = 3;

    /// <summary>Below this many pixels each way, shrinking saves too little to be worth the look.</summary>
    private const int MinSide = 64;

    /// <summary>The raster to upload: <paramref name="raster"/> itself, or a quarter-size copy with the original disposed.</summary>
    public static SKBitmap Shrink(SKBitmap raster)
    {
        if (raster.Width < MinSide || raster.Height < MinSide)
            return raster;
        var small = new SKBitmap(new SKImageInfo(Side(raster.Width), Side(raster.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!Matches(raster, small))
        {
            small.Dispose();
            return raster;
        }
        raster.Dispose();
        return small;
    }

    private static int Side(int pixels) => (pixels + Factor - 1) / Factor;

    // Samples the small raster at every pixel centre of the large one as a bilinear texture stretched over the same
    // rectangle does (clamped at the edges), and compares. The small rows are made only as the comparison reaches
    // them, so a picture with an outline near its top is turned down for almost nothing.
    private static bool Matches(SKBitmap large, SKBitmap small)
    {
        var original = Pixels(large);
        var texels = Pixels(small);
        int stride = large.RowBytes, smallStride = small.RowBytes;
        var columns = new Tap[large.Width];
        for (var x = 0; x < columns.Length; x++)
            columns[x] = Tap.At(x, large.Width, small.Width);
        var rowsMade = 0;
        for (var y = 0; y < large.Height; y++)
        {
            var row = Tap.At(y, large.Height, small.Height);
            for (; rowsMade <= row.Second; rowsMade++)
                AverageRow(large, small, rowsMade);
            int top = row.First * smallStride, bottom = row.Second * smallStride;
            for (var x = 0; x < columns.Length; x++)
            {
                var column = columns[x];
                int left = column.First * 4, right = column.Second * 4;
                var p = y * stride + x * 4;
                for (var c = 0; c < 4; c++)
                {
                    var upper = texels[top + left + c] + (texels[top + right + c] - texels[top + left + c]) * column.Weight;
                    var lower = texels[bottom + left + c] + (texels[bottom + right + c] - texels[bottom + left + c]) * column.Weight;
                    var value = upper + (lower - upper) * row.Weight;
                    if (MathF.Abs(value - original[p + c]) > Tolerance)
                        return false;
                }
            }
        }
        return true;
    }

    // Each small pixel of row ty is the mean of the block of pixels under it (premultiplied, so transparency averages right).
    private static void AverageRow(SKBitmap from, SKBitmap to, int ty)
    {
        var source = Pixels(from);
        var target = Pixels(to);
        int stride = from.RowBytes, toStride = to.RowBytes;
        int y0 = ty * Factor, y1 = Math.Min(y0 + Factor, from.Height);
        for (var tx = 0; tx < to.Width; tx++)
        {
            int x0 = tx * Factor, x1 = Math.Min(x0 + Factor, from.Width);
            int r = 0, g = 0, b = 0, a = 0;
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var p = y * stride + x * 4;
                    r += source[p];
                    g += source[p + 1];
                    b += source[p + 2];
                    a += source[p + 3];
                }
            var count = (y1 - y0) * (x1 - x0);
            var q = ty * toStride + tx * 4;
            target[q] = (byte)((r + count / 2) / count);
            target[q + 1] = (byte)((g + count / 2) / count);
            target[q + 2] = (byte)((b + count / 2) / count);
            target[q + 3] = (byte)((a + count / 2) / count);
        }
    }

    private static Span<byte> Pixels(SKBitmap bitmap) => bitmap.GetPixelSpan();

    /// <summary>The two texels a bilinear sample at one pixel centre mixes, and the second one's weight.</summary>
    private readonly record struct Tap(int First, int Second, float Weight)
    {
        public static Tap At(int pixel, int pixels, int texels)
        {
            var u = (pixel + 0.5f) * texels / pixels - 0.5f;
            var first = (int)MathF.Floor(u);
            var weight = u - first;
            return new Tap(Math.Clamp(first, 0, texels - 1), Math.Clamp(first + 1, 0, texels - 1), weight);
        }
    }
}
