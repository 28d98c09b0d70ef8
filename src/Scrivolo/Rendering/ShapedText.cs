namespace Scrivolo.Desktop.Rendering;

/// <summary>A text shaped at one size: its glyph runs, the width of each line and how far the letters reach.</summary>
internal sealed class ShapedText(int size, List<GlyphRun> runs, float[] lineWidths, float ascent, float descent) : IDisposable
{
    public int Size => size;
    public IReadOnlyList<GlyphRun> Runs => runs;
    public IReadOnlyList<float> LineWidths => lineWidths;
    public int LineCount => lineWidths.Length;
    public float Width => lineWidths.Length == 0 ? 0f : lineWidths.Max();

    /// <summary>Above the first baseline and below the last, in pixels, taking in every glyph's ink.</summary>
    public float Ascent => ascent;

    public float Descent => descent;

    public void Dispose()
    {
        foreach (var font in runs.Select(static run => run.Font).Distinct())
            font.Dispose();
    }
}
