using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Draws one line of white text with the system's default typeface (fontconfig's choice on Linux), so the
/// renderer can tint it to any colour. The bitmap is one line box tall, with <see cref="Pad"/> pixels around it.
/// </summary>
internal sealed class TextRasterizer : IDisposable
{
    public const int Pad = 2;

    private readonly SKTypeface typeface = SKTypeface.Default;
    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };

    public SKBitmap Render(string text, int size)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var advance = font.MeasureText(text, out var bounds, paint);
        var metrics = font.Metrics;
        var width = (int)MathF.Ceiling(MathF.Max(advance, bounds.Right)) + 2 * Pad;
        var height = (int)MathF.Ceiling(metrics.Descent - metrics.Ascent) + 2 * Pad;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawText(text, Pad, Pad - metrics.Ascent, SKTextAlign.Left, font, paint);
        return bitmap;
    }

    public void Dispose() => paint.Dispose();
}
