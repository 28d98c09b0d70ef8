namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// A text shaped at one size: its glyph runs, the width of each line, how far the letters reach and how far the
/// default font's line reaches, which sets where the lines sit whatever fonts drew them.
/// </summary>
internal sealed class ShapedText(int size, List<GlyphRun> runs, float[] lineWidths, float ascent, float descent, float lineAscent,
    float lineDescent) : IDisposable
{
    public int Size => size;
    public IReadOnlyList<GlyphRun> Runs => runs;
    public IReadOnlyList<float> LineWidths => lineWidths;
    public int LineCount => lineWidths.Length;
    public float Width => lineWidths.Length == 0 ? 0f : lineWidths.Max();

    /// <summary>Above the first baseline and below the last, in pixels, taking in every glyph's ink.</summary>
    public float Ascent => ascent;

    public float Descent => descent;

    /// <summary>The default font's ascent and descent: the line box the text is centred by.</summary>
    public float LineAscent => lineAscent;

    public float LineDescent => lineDescent;

    public void Dispose()
    {
        foreach (var font in runs.Select(static run => run.Font).Distinct())
            font.Dispose();
    }
}
