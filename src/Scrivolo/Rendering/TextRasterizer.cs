using Scrivolo.Engine.Rendering;
using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Draws white text, shaped, so the renderer can tint it to any colour; a text wider or taller than its box is drawn
/// smaller to fit it (<see cref="TextFit"/>). The bitmap holds the text's lines with <see cref="Pad"/> pixels around them.
/// </summary>
internal sealed class TextRasterizer : IDisposable
{
    public const int Pad = 2;

    private readonly TextShaper shaper;
    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };

    public TextRasterizer()
        : this(new FontFallback())
    {
    }

    internal TextRasterizer(FontFallback fonts) => shaper = new TextShaper(fonts);

    /// <summary>The text at its own size, with no box to fit.</summary>
    public SKBitmap Render(string text, int size) => Render(text, size, float.PositiveInfinity, float.PositiveInfinity, TextAlign.Left);

    /// <summary>The text fitted to a box of <paramref name="boxWidth"/> × <paramref name="boxHeight"/>, its lines aligned as asked.</summary>
    public SKBitmap Render(string text, int size, float boxWidth, float boxHeight, TextAlign align)
    {
        using var shaped = Fit(text, size, boxWidth, boxHeight);
        return Draw(shaped, align);
    }

    /// <summary>The size <paramref name="text"/>, asked for at <paramref name="size"/>, is drawn at in that box.</summary>
    public int FittedSize(string text, int size, float boxWidth, float boxHeight)
    {
        using var shaped = Fit(text, size, boxWidth, boxHeight);
        return shaped.Size;
    }

    public void Dispose()
    {
        shaper.Dispose();
        paint.Dispose();
    }

    // Shapes at the guessed size, then a pixel smaller at a time while it still spills, down to the floor.
    private ShapedText Fit(string text, int size, float boxWidth, float boxHeight)
    {
        var shaped = shaper.Shape(text, size);
        var next = TextFit.Guess(size, shaped.Width, shaped.LineCount, boxWidth, boxHeight);
        while (next < shaped.Size)
        {
            shaped.Dispose();
            shaped = shaper.Shape(text, next);
            if (TextFit.Fits(shaped.Width, shaped.LineCount, next, boxWidth, boxHeight) || next <= TextFit.Floor(size))
                break;
            next--;
        }
        return shaped;
    }

    private SKBitmap Draw(ShapedText shaped, TextAlign align)
    {
        var advance = TextFit.LineSpacing * shaped.Size;
        var width = (int)MathF.Ceiling(shaped.Width) + 2 * Pad;
        // The renderer centres the bitmap on the box, so the bitmap is centred on the default font's lines and
        // reaches as far up as down: a line in another script's font, with its own taller metrics, sits where a
        // Latin one would.
        var lastBaseline = (shaped.LineCount - 1) * advance;
        var centre = (lastBaseline + shaped.LineDescent - shaped.LineAscent) * 0.5f;
        var half = MathF.Max(centre + shaped.Ascent, lastBaseline + shaped.Descent - centre);
        var firstBaseline = Pad + half - centre;
        var height = (int)MathF.Ceiling(2f * half) + 2 * Pad;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var builder = new SKTextBlobBuilder();
        foreach (var run in shaped.Runs)
        {
            var spare = shaped.Width - shaped.LineWidths[run.Line];
            var x = Pad + align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => spare,
                _ => spare * 0.5f,
            };
            var y = firstBaseline + run.Line * advance;
            builder.AddPositionedRun(run.Glyphs, run.Font, Array.ConvertAll(run.Points, p => new SKPoint(p.X + x, p.Y + y)));
        }
        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, 0f, 0f, paint);
        return bitmap;
    }
}
