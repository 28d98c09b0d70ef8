using System.Globalization;
using System.Text;
using Scrivolo.Engine.Diagnostics;
using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Which typeface draws which part of a line: the system's default one where it has the letters, otherwise the font
/// fontconfig offers for the character and the text's language (Debian's font packages bring Thai, Japanese and
/// Korean). A character no installed font has is drawn with the default typeface, and that is logged once.
/// </summary>
internal sealed class FontFallback : IDisposable
{
    private readonly SKTypeface primary;
    private readonly Func<int, string, SKTypeface?> match;
    private readonly Dictionary<(int Codepoint, string Language), SKTypeface> chosen = [];
    private readonly List<SKTypeface> found = [];
    private readonly Dictionary<SKTypeface, SKFont> probes = [];
    private bool reportedMissing;

    public FontFallback()
        : this(SKTypeface.Default, MatchInstalled)
    {
    }

    /// <summary>A fallback over <paramref name="primary"/> that asks <paramref name="match"/> (codepoint, BCP 47 tag) for the rest.</summary>
    internal FontFallback(SKTypeface primary, Func<int, string, SKTypeface?> match)
    {
        this.primary = primary;
        this.match = match;
    }

    public SKTypeface Primary => primary;

    /// <summary>
    /// Fills <paramref name="runs"/> with the runs of <paramref name="line"/>. Marks stay with the letter they sit on;
    /// when one fallback font has every character of the line, it draws the whole line, so a line keeps one design.
    /// </summary>
    public void Split(string line, List<FontRun> runs)
    {
        runs.Clear();
        var language = LanguageOf(line);
        var elements = StringInfo.GetTextElementEnumerator(line);
        while (elements.MoveNext())
        {
            var start = elements.ElementIndex;
            var codepoint = char.ConvertToUtf32(line, start);
            var length = ((string)elements.Current).Length;
            // Spaces and punctuation go on in the typeface before them when it has them.
            var typeface = runs.Count > 0 && IsNeutral(codepoint) && Has(runs[^1].Typeface, codepoint)
                ? runs[^1].Typeface
                : For(codepoint, language);
            if (runs.Count > 0 && runs[^1].Typeface == typeface)
                runs[^1] = runs[^1] with { Length = runs[^1].Length + length };
            else
                runs.Add(new FontRun(start, length, typeface));
        }
        foreach (var run in runs)
        {
            if (run.Typeface == primary || !HasEvery(run.Typeface, line))
                continue;
            runs.Clear();
            runs.Add(new FontRun(0, line.Length, run.Typeface));
            return;
        }
    }

    public void Dispose()
    {
        foreach (var probe in probes.Values)
            probe.Dispose();
        probes.Clear();
        foreach (var typeface in found)
            typeface.Dispose();
        found.Clear();
        chosen.Clear();
    }

    /// <summary>
    /// The language tag fontconfig is asked with: Han characters take their Japanese forms, the one table that writes
    /// them; Hangul is Korean, Thai letters Thai.
    /// </summary>
    internal static string LanguageOf(string text)
    {
        var language = "";
        foreach (var rune in text.EnumerateRunes())
        {
            var value = rune.Value;
            if (value is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF)
                return "ko";
            if (value is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF)
                language = "ja";
            else if (value is >= 0x0E00 and <= 0x0E7F && language.Length == 0)
                language = "th";
        }
        return language;
    }

    private SKTypeface For(int codepoint, string language)
    {
        if (Has(primary, codepoint))
            return primary;
        if (chosen.TryGetValue((codepoint, language), out var typeface))
            return typeface;
        typeface = Adopt(match(codepoint, language), codepoint);
        chosen[(codepoint, language)] = typeface;
        return typeface;
    }

    // One typeface object per family, so runs of one font are shaped together; no font at all falls back to the default.
    private SKTypeface Adopt(SKTypeface? candidate, int codepoint)
    {
        if (candidate is null || !Covers(candidate, codepoint))
        {
            candidate?.Dispose();
            if (!reportedMissing)
            {
                reportedMissing = true;
                Log.Warning($"No installed font has the character U+{codepoint:X4}, so some texts show boxes; the README names the font packages the game's languages need.");
            }
            return primary;
        }
        foreach (var known in found)
        {
            if (known.FamilyName == candidate.FamilyName && known.FontWeight == candidate.FontWeight)
            {
                candidate.Dispose();
                return known;
            }
        }
        found.Add(candidate);
        return candidate;
    }

    private bool HasEvery(SKTypeface typeface, string line)
    {
        foreach (var rune in line.EnumerateRunes())
            if (!Has(typeface, rune.Value))
                return false;
        return true;
    }

    private static bool Covers(SKTypeface candidate, int codepoint)
    {
        using var probe = new SKFont(candidate);
        return probe.ContainsGlyph(codepoint);
    }

    private bool Has(SKTypeface typeface, int codepoint)
    {
        if (!probes.TryGetValue(typeface, out var probe))
            probes[typeface] = probe = new SKFont(typeface);
        return probe.ContainsGlyph(codepoint);
    }

    private static bool IsNeutral(int codepoint)
    {
        var rune = new Rune(codepoint);
        return Rune.IsWhiteSpace(rune) || Rune.IsPunctuation(rune) || Rune.IsDigit(rune) || Rune.IsSymbol(rune);
    }

    private static SKTypeface? MatchInstalled(int codepoint, string language) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, language.Length == 0 ? [] : [language], codepoint);
}
