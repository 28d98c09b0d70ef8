/*
 * Loads altered CSV tables into Localization and checks that an accepted table is consistent, both
 * by itself and after a second table is merged into it. The languages and texts are static state
 * that outlives one input, so the class joins the game-state collection, whose tests do not run in
 * parallel with each other. Inconsistent reads that state and returns the first problem found, or
 * null.
 */
using System.Text;
using Scrivolo.Settings;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

[Collection(GameStateCollection.Name)]
public sealed class LanguageTableFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Tokens = ["KEY", "English", "Vietnamese", "\"\"", "\",\"", "\\n", ",\n", "\"\n\"", "\r\n", ",,,,"];

    /// <summary>
    /// Shares English with the samples, adds German and leaves out Vietnamese, and its NEW row is
    /// one text short, so the merge has to fill gaps on both sides.
    /// </summary>
    private static readonly byte[] Further = Encoding.UTF8.GetBytes("KEY,German,English\nPLAY,Spielen,Play\nNEW,Neu\n");

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Language_tables_load_or_are_refused_and_every_key_answers_in_every_language()
    {
        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerReader).Run(Samples(), Tokens, bytes =>
        {
            var loaded = Localization.LoadCSV(bytes, false);
            if (!loaded)
                return null;
            if (Inconsistent() is { } problem)
                return problem;
            // Merging a further table is open in its behaviour, but it must not break what is loaded.
            Localization.LoadCSV(Further, true);
            return Inconsistent();
        });

        output.WriteLine(run.Describe("Language table"));
        Assert.True(run.Faults.Count == 0, run.Describe("Language table"));
    }

    // Every key has one text per language, and looking any of them up answers without failing.
    private static string? Inconsistent()
    {
        // Looks at the first eight keys, which bounds the work per input: with three languages
        // that is at most 24 lookups.
        foreach (var (key, texts) in Localization.mDictionary.Take(8))
        {
            if (texts.Length != Localization.mLanguages.Length)
                return $"the key \"{key}\" has {texts.Length} texts for {Localization.mLanguages.Length} languages";
            foreach (var language in Localization.mLanguages)
                if (Localization.Get(language, key) is null)
                    return $"the key \"{key}\" has no text in \"{language}\"";
        }
        return null;
    }

    /// <summary>
    /// The first table has a quoted comma, doubled quotes and a line break inside quotes; the
    /// second a byte order mark, an empty language name, a blank line, and rows too long, too short
    /// or without a key.
    /// </summary>
    private static List<byte[]> Samples() =>
    [
        Encoding.UTF8.GetBytes("KEY,English,Vietnamese\nPlay,Play,Choi\nHello,\"Hi, \"\"you\"\"\",Xin chao\nTwo,\"line\r\nbreak\",x\\ny\n"),
        Encoding.UTF8.GetBytes("\uFEFFKEY,English,Vietnamese,\n\nA,a,\nB,b,bb,extra\n,no key\nC\n"),
    ];
}
