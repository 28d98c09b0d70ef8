/*
 * Checks when SmoothRaster.Shrink may replace a raster by a smaller one. The first test shrinks a
 * picture made only of gradients, scales it back up with linear filtering and measures the worst
 * colour error; the second expects the very same bitmap back when there is a crisp edge or too few
 * pixels. Both paint their input through the Raster helper.
 */
using Scrivolo.Desktop.Rendering;
using SkiaSharp;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// A raster of soft gradients is kept at a quarter of its size each way and draws back as it was; anything with a
/// crisp edge, however small, is kept whole.
/// </summary>
public sealed class SmoothRasterTests
{
    [Fact]
    public void A_sky_of_gradients_shrinks_to_a_quarter_and_filters_back_within_the_tolerance()
    {
        using var sky = Raster(360, 640, canvas =>
        {
            using var fill = new SKPaint();
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 640),
                [new SKColor(0x2f, 0x3a, 0x66), new SKColor(0xc9, 0xd2, 0xff)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 360, 640, fill);
            using var glow = new SKPaint();
            // The glow fades to zero alpha at radius 210, the radius of the circle drawn with it,
            // so the circle adds no visible edge that would stop the shrinking.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(180, 280), 210,
                [new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(180, 280, 210, glow);
        });

        // Shrink gets a copy because the full-size sky is read again below as the reference.
        using var kept = SmoothRaster.Shrink(sky.Copy());

        Assert.Equal((90, 160), (kept.Width, kept.Height));
        using var back = new SKBitmap(new SKImageInfo(360, 640, SKColorType.Rgba8888, SKAlphaType.Premul));
        kept.ScalePixels(back, new SKSamplingOptions(SKFilterMode.Linear));
        var worst = 0;
        // Steps of 7 and 5 are not multiples of 4, so the samples fall at varying places within
        // the 4 x 4 blocks that each became one pixel.
        for (var y = 0; y < 640; y += 7)
            for (var x = 0; x < 360; x += 5)
            {
                SKColor a = sky.GetPixel(x, y), b = back.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        Assert.InRange(worst, 0, SmoothRaster.Tolerance + 1);
    }

    /// <summary>
    /// The description also picks the drawing: "hill" and "star" add an ink circle, and the third
    /// case stays a plain gradient, so its size alone must keep it whole.
    /// </summary>
    [Theory]
    [InlineData("a hill's outline across the sky", 360, 640)]
    [InlineData("one small star", 360, 640)]
    [InlineData("a gradient too small to bother", 48, 48)]
    public void A_raster_with_a_crisp_edge_or_too_small_is_kept_whole(string what, int width, int height)
    {
        var raster = Raster(width, height, canvas =>
        {
            using var fill = new SKPaint();
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [new SKColor(0xff, 0xe9, 0xb8), new SKColor(0xff, 0xf6, 0xe0)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, fill);
            using var ink = new SKPaint { Color = new SKColor(0x4f, 0x7d, 0x4c), IsAntialias = true };
            if (what.Contains("hill", StringComparison.Ordinal))
                canvas.DrawCircle(width / 2f, height * 1.4f, height * 0.6f, ink);
            else if (what.Contains("star", StringComparison.Ordinal))
                canvas.DrawCircle(100, 120, 3, ink);
        });

        var kept = SmoothRaster.Shrink(raster);

        // Being handed back the same instance also means a single Dispose releases it.
        Assert.Same(raster, kept);
        kept.Dispose();
    }

    /// <summary>
    /// The canvas is disposed on return but the bitmap is not: it belongs to the caller.
    /// </summary>
    private static SKBitmap Raster(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        return bitmap;
    }
}
