using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Shapes texts line by line with HarfBuzz, each run in the typeface the fallback picks, so Thai vowels and tone
/// marks sit where they belong and every script gets a font that has it.
/// </summary>
internal sealed class TextShaper(FontFallback fonts) : IDisposable
{
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];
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
                var shaped = ShaperOf(piece.Typeface).Shape(lines[line].Substring(piece.Start, piece.Length), x, 0f, font);
                var glyphs = Array.ConvertAll(shaped.Codepoints, static id => (ushort)id);
                if (glyphs.Length > 0)
                {
                    runs.Add(new GlyphRun(line, font, glyphs, shaped.Points));
                    var bounds = new SKRect[glyphs.Length];
                    font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds, null);
                    for (var i = 0; i < glyphs.Length; i++)
                    {
                        if (bounds[i].IsEmpty)
                            continue;
                        ascent = MathF.Max(ascent, -(shaped.Points[i].Y + bounds[i].Top));
                        descent = MathF.Max(descent, shaped.Points[i].Y + bounds[i].Bottom);
                        right = MathF.Max(right, shaped.Points[i].X + bounds[i].Right);
                    }
                    ascent = MathF.Max(ascent, -font.Metrics.Ascent);
                    descent = MathF.Max(descent, font.Metrics.Descent);
                }
                x += shaped.Width;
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
            shaper.Dispose();
        shapers.Clear();
        fonts.Dispose();
    }

    private SKShaper ShaperOf(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper))
            shapers[typeface] = shaper = new SKShaper(typeface);
        return shaper;
    }

    private static SKFont FontOf(SKTypeface typeface, int size, Dictionary<SKTypeface, SKFont> sized)
    {
        if (!sized.TryGetValue(typeface, out var font))
            sized[typeface] = font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        return font;
    }
}
