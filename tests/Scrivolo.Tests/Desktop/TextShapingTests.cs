using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Rendering;
using SkiaSharp;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The desktop's text drawing over the fonts installed here (the README's font packages): every script of the tables
/// found a font that has its letters, Thai marks placed by shaping, a missing font reported once, and a text too big
/// for its box drawn smaller, never under its floor.
/// </summary>
public sealed class TextShapingTests : IDisposable
{
    private const int Size = 40;

    private readonly TextShaper shaper = new(new FontFallback());

    public void Dispose() => shaper.Dispose();

    [Theory]
    [InlineData("ด่านที่ 4", "th")]
    [InlineData("レベル 4 · 日本語", "ja")]
    [InlineData("레벨 4 · 한국어", "ko")]
    [InlineData("Tiếng Việt · Русский · Español", "")]
    public void Every_script_of_the_tables_is_drawn_with_a_font_that_has_its_letters(string text, string language)
    {
        var log = new RecordingLogSink();
        using (Log.Capture(log))
        {
            Assert.Equal(language, FontFallback.LanguageOf(text));
            using var shaped = shaper.Shape(text, Size);

            // Glyph 0 is the font's missing-glyph box.
            Assert.All(shaped.Runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs));
            Assert.True(shaped.Runs.Sum(run => run.Glyphs.Length) >= text.Replace(" ", "", StringComparison.Ordinal).Length / 2);
            Assert.True(shaped.Width > Size, $"\"{text}\" is {shaped.Width} pixels wide");
        }
        Assert.Empty(log.Lines);
    }

    // Over an upper vowel a tone mark climbs higher than over a bare consonant, which only shaping knows; and marks
    // take no room of their own along the line.
    [Fact]
    public void A_Thai_tone_mark_sits_above_the_vowel_under_it_and_marks_add_no_width()
    {
        var overVowel = InkTop("ที่");
        var overConsonant = InkTop("ท่");

        Assert.True(overVowel < overConsonant - 3f, $"the tone mark's top is at {overVowel} over a vowel and {overConsonant} over a consonant");
        using var bare = shaper.Shape("ท", Size);
        using var marked = shaper.Shape("ที่", Size);
        Assert.Equal(bare.LineWidths[0], marked.LineWidths[0], 0.5f);
    }

    [Fact]
    public void Without_a_font_for_a_script_the_text_still_draws_and_one_line_says_so()
    {
        var log = new RecordingLogSink();
        using (Log.Capture(log))
        {
            using var bare = new TextShaper(new FontFallback(SKTypeface.Default, static (_, _) => null));
            using var thai = bare.Shape("ด่านที่ 4", Size);
            using var japanese = bare.Shape("レベル 4", Size);

            Assert.Equal(2, thai.Runs.Count + japanese.Runs.Count);
            Assert.True(thai.Width > 0f && japanese.Width > 0f);
        }
        var line = Assert.Single(log.Lines);
        Assert.Contains("README", line, StringComparison.Ordinal);
    }

    [Fact]
    public void On_a_machine_with_no_font_at_all_a_text_is_laid_out_without_shaping_and_the_game_goes_on()
    {
        using (Log.Capture(new RecordingLogSink()))
        {
            // A typeface with no font data behind it is what the system gives when nothing is installed.
            using var none = new TextShaper(new FontFallback(SKTypeface.Empty, static (_, _) => null));
            using var text = none.Shape("Level 4\nด่านที่ 4", Size);

            Assert.Equal(2, text.Runs.Count);
            Assert.All(text.Runs, run => Assert.NotEmpty(run.Glyphs));
        }
    }

    [Theory]
    [InlineData("Bahasa Indonesia", 600f, 56f, 40, 40)]
    [InlineData("Tippe auf die Sterne", 300f, 56f, 26, 33)]
    [InlineData("Eine viel zu lange Zeile für ein so kleines Feld, die nie hineinpasst", 200f, 56f, 24, 24)]
    [InlineData("Zwei Zeilen\nin einem Feld", 600f, 80f, 32, 32)]
    public void A_text_too_big_for_its_box_is_drawn_smaller_down_to_its_floor(string text, float boxWidth, float boxHeight, int smallest, int largest)
    {
        const int size = 40;
        using var rasterizer = new TextRasterizer();

        var fitted = rasterizer.FittedSize(text, size, boxWidth, boxHeight);
        using var bitmap = rasterizer.Render(text, size, boxWidth, boxHeight, TextAlign.Center);

        Assert.InRange(fitted, smallest, largest);
        Assert.True(fitted >= TextFit.Floor(size));
        var width = bitmap.Width - 2 * TextRasterizer.Pad;
        var lines = text.Split('\n').Length;
        if (fitted > TextFit.Floor(size))
        {
            Assert.True(TextFit.Fits(width, lines, fitted, boxWidth + 0.5f, boxHeight + 0.5f), $"{width} pixels in {lines} lines of {fitted} in {boxWidth}");
            // As big as it can be: a pixel more would not fit.
            using var bigger = shaper.Shape(text, fitted + 1);
            Assert.True(fitted == size || !TextFit.Fits(bigger.Width, lines, fitted + 1, boxWidth, boxHeight));
        }
    }

    // The top of the text's ink, in pixels from the baseline (up is negative): in these texts, the tone mark's.
    private float InkTop(string text)
    {
        using var shaped = shaper.Shape(text, Size);
        var run = Assert.Single(shaped.Runs);
        var bounds = new SKRect[run.Glyphs.Length];
        run.Font.GetGlyphWidths(run.Glyphs, new float[run.Glyphs.Length], bounds, null);
        return Enumerable.Range(0, run.Glyphs.Length).Min(i => run.Points[i].Y + bounds[i].Top);
    }
}
