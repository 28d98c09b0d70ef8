using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Shapes texts line by line with HarfBuzz, each run in the typeface the fallback picks, so Thai vowels and tone
/// marks sit where they belong and every script gets a font that has it.
/// </summary>
internal sealed class TextShaper(FontFallback fonts) : IDisposable
{
    private readonly Dictionary<SKTypeface, SKShaper?> shapers = [];
    private readonly List<FontRun> split = [];

    public ShapedText Shape(string text, int size)
    {
        var lines = text.Split('\n');
        var widths = new float[lines.Length];
        var runs = new List<GlyphRun>();
        var sizedFonts = new Dictionary<SKTypeface, SKFont>();
        // Every line is at least as tall as the default font, so a caption keeps its place whatever its language.
        var primary = FontOf(fonts.Primary, size, sizedFonts);
        var lineAscent = -primary.Metrics.Ascent;
        var lineDescent = primary.Metrics.Descent;
        var ascent = lineAscent;
        var descent = lineDescent;
        for (var line = 0; line < lines.Length; line++)
        {
            fonts.Split(lines[line], split);
            var x = 0f;
            var right = 0f;
            foreach (var piece in split)
            {
                var font = FontOf(piece.Typeface, size, sizedFonts);
                var (glyphs, points, width) = Run(piece.Typeface, lines[line].Substring(piece.Start, piece.Length), x, font);
                if (glyphs.Length > 0)
                {
                    runs.Add(new GlyphRun(line, font, glyphs, points));
                    var bounds = new SKRect[glyphs.Length];
                    font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds, null);
                    for (var i = 0; i < glyphs.Length; i++)
                    {
                        if (bounds[i].IsEmpty)
                            continue;
                        ascent = MathF.Max(ascent, -(points[i].Y + bounds[i].Top));
                        descent = MathF.Max(descent, points[i].Y + bounds[i].Bottom);
                        right = MathF.Max(right, points[i].X + bounds[i].Right);
                    }
                    ascent = MathF.Max(ascent, -font.Metrics.Ascent);
                    descent = MathF.Max(descent, font.Metrics.Descent);
                }
                x += width;
            }
            widths[line] = MathF.Max(x, right);
        }
        // Fonts that drew nothing (the default one under a line of Thai) go now; the rest go with the shaped text.
        foreach (var font in sizedFonts.Values)
            if (!runs.Exists(run => run.Font == font))
                font.Dispose();
        return new ShapedText(size, runs, widths, ascent, descent, lineAscent, lineDescent);
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values)
            shaper?.Dispose();
        shapers.Clear();
        fonts.Dispose();
    }

    // Shaped by HarfBuzz; a typeface with no font data behind it (a machine with no fonts at all) cannot be, so its
    // glyphs are simply laid side by side: the text shows as the boxes the README speaks of, and the game goes on.
    private (ushort[] Glyphs, SKPoint[] Points, float Width) Run(SKTypeface typeface, string text, float x, SKFont font)
    {
        if (ShaperOf(typeface) is { } shaper)
        {
            var shaped = shaper.Shape(text, x, 0f, font);
            return (Array.ConvertAll(shaped.Codepoints, static id => (ushort)id), shaped.Points, shaped.Width);
        }
        var glyphs = font.GetGlyphs(text);
        var points = font.GetGlyphPositions(glyphs, new SKPoint(x, 0f));
        return (glyphs, points, font.MeasureText(glyphs));
    }

    private SKShaper? ShaperOf(SKTypeface typeface)
    {
        if (shapers.TryGetValue(typeface, out var shaper))
            return shaper;
        using var data = typeface.OpenStream();
        shaper = data is null ? null : new SKShaper(typeface);
        shapers[typeface] = shaper;
        return shaper;
    }

    private static SKFont FontOf(SKTypeface typeface, int size, Dictionary<SKTypeface, SKFont> sized)
    {
        if (!sized.TryGetValue(typeface, out var font))
            sized[typeface] = font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        return font;
    }
}
