/*
 * Feeds small hand-written tables to Localization.LoadCSV and checks the parsed languages, the
 * records and the look-ups on them. The first line names the languages after a key column, and
 * each record fills them in that order. Load replaces the current table, and the merging test
 * alone passes true to add to it. The results sit in static fields, hence the game-state
 * collection and a fresh host per test.
 */
using System.Text;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Settings;

[Collection(GameStateCollection.Name)]
public sealed class LocalizationTableTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private static bool Load(string table) => Localization.LoadCSV(Encoding.UTF8.GetBytes(table), false);

    [Fact]
    public void Header_names_the_languages_and_records_fill_them_in_order()
    {
        Assert.True(Load("KEY,English,Vietnamese\nPlay,Play,Choi\n"));

        Assert.Equal(["English", "Vietnamese"], Localization.mLanguages);
        Assert.Equal("Play", Localization.Get("English", "Play"));
        Assert.Equal("Choi", Localization.Get("Vietnamese", "Play"));
        Assert.True(Localization.HasLanguage("Vietnamese", out var index));
        Assert.Equal(1, index);
        // Language names are case-sensitive, and a miss sets the index to -1.
        Assert.False(Localization.HasLanguage("vietnamese", out index));
        Assert.Equal(-1, index);
    }

    [Fact]
    public void Look_ups_fall_back_as_the_rules_say()
    {
        // The record has no Vietnamese text, so that look-up falls back to the English Hi. An
        // unknown key comes back as itself, while an unknown language and an empty or null key
        // give null.
        Load("KEY,English,Vietnamese\nHello,Hi\n");

        Assert.Equal("Hi", Localization.Get("Vietnamese", "Hello"));
        Assert.Equal("Missing", Localization.Get("English", "Missing"));
        Assert.Null(Localization.Get("French", "Hello"));
        Assert.Null(Localization.Get("English", ""));
        Assert.Null(Localization.Get("English", null));
    }

    /// <summary>
    /// Within quotes a doubled quote stands for one, and commas and line ends belong to the text.
    /// CR and LF each become a line break there, so a CRLF gives two. A backslash followed by n
    /// becomes a line break with or without quotes. Blank lines are skipped, and the last record
    /// needs no line end.
    /// </summary>
    [Theory]
    [InlineData("K,\"a, \"\"b\"\"\",x\n", "a, \"b\"")]
    [InlineData("K,\"two\nlines\",x\n", "two\nlines")]
    [InlineData("K,\"crlf\r\ninside\",x\n", "crlf\n\ninside")]
    [InlineData("K,one\\ntwo,x\n", "one\ntwo")]
    [InlineData("K,\"quoted\\nescape\",x\n", "quoted\nescape")]
    [InlineData("\n\r\n\t K2,skip\nK,after blank lines,x\n", "after blank lines")]
    [InlineData("K,last line without end", "last line without end")]
    public void Records_follow_the_quoting_rules(string records, string expected)
    {
        Load("KEY,English,Vietnamese\r\n" + records);

        Assert.Equal(expected, Localization.mDictionary["K"][0]);
    }

    [Fact]
    public void Trailing_comma_short_and_long_records_and_repeated_keys()
    {
        // The header's last comma adds no language. Record B loses its two extra cells, the record
        // without a key and the lone C are dropped, and the second A replaces the first, which
        // leaves two keys.
        Load("KEY,English,Vietnamese,\nA,a,\nB,b,bb,extra,more\n,no key\nC\nA,again,lai\n");

        Assert.Equal(["English", "Vietnamese"], Localization.mLanguages);
        Assert.Equal(["b", "bb"], Localization.mDictionary["B"]);
        Assert.Equal(["again", "lai"], Localization.mDictionary["A"]);
        Assert.False(Localization.mDictionary.ContainsKey("C"));
        Assert.False(Localization.mDictionary.ContainsKey(""));
        Assert.Equal(2, Localization.mDictionary.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("KEY\nA,a\n")]
    [InlineData("\n\n")]
    public void Table_without_languages_is_refused(string table)
    {
        Assert.False(Load(table));
        // A refused table must not mark the localization as loaded.
        Assert.False(Localization.localizationHasBeenSet);
    }

    [Fact]
    public void Merging_adds_the_languages_of_a_further_table()
    {
        Load("KEY,English\nPLAY,Play\nNEXT,Next\n");
        // The second table has no NEXT, so its German look-up below falls back to the English
        // text, while PLAY gets a text in both languages.
        Assert.True(Localization.LoadCSV(Encoding.UTF8.GetBytes("KEY,German\nPLAY,Spielen\n"), true));

        Assert.Equal(["English", "German"], Localization.mLanguages);
        Assert.Equal("Spielen", Localization.Get("German", "PLAY"));
        Assert.Equal("Next", Localization.Get("German", "NEXT"));
        Assert.Equal("Play", Localization.Get("English", "PLAY"));
    }

    [Fact]
    public void A_language_named_twice_in_the_header_keeps_both_columns_as_given()
    {
        // Both English columns keep their place, so Vietnamese stays at index 2. A look-up by name
        // takes the first match, Play and not Start, and the short record is filled up with empty
        // texts.
        Assert.True(Load("KEY,English,English,Vietnamese\nPlay,Play,Start,Choi\nShort,Hi\n"));

        Assert.Equal(["English", "English", "Vietnamese"], Localization.mLanguages);
        Assert.Equal(["Play", "Start", "Choi"], Localization.mDictionary["Play"]);
        Assert.Equal(["Hi", "", ""], Localization.mDictionary["Short"]);
        Assert.Equal("Play", Localization.Get("English", "Play"));
        Assert.Equal("Choi", Localization.Get("Vietnamese", "Play"));
    }
}
