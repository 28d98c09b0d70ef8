using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Scrivolo.Screens;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Settings;

/// <summary>What the shipped tables hold: every key of the English table in every language, and every key a screen asks for.</summary>
[Collection(GameStateCollection.Name)]
public sealed partial class LanguageTableContentTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<Definitions> Translations() => [.. LanguageNames.All.Where(l => l != Definitions.English)];

    // Key → the table's own language's text (its last column), as the game reads the table.
    private Dictionary<string, string> Table(Definitions language)
    {
        var text = game.Engine.Resources.LoadText(Localization.TableOf(language));
        // Loading without merging replaces the previous table, so the method returns a new
        // dictionary; that lets the English texts outlive the next load.
        Assert.True(Localization.LoadCSV(Encoding.UTF8.GetBytes(text), false), language.ToString());
        Assert.True(Localization.HasLanguage(LanguageNames.Column(language), out var column), $"{language} has no column \"{LanguageNames.Column(language)}\"");
        Assert.Equal(Localization.mLanguages.Length - 1, column);
        return Localization.mDictionary.ToDictionary(pair => pair.Key, pair => pair.Value[column]);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_table_has_every_English_key_with_a_text_of_its_own_and_the_same_places_for_numbers(Definitions language)
    {
        var english = Table(Definitions.English);
        var table = Table(language);

        Assert.Equal(english.Keys.Order(), table.Keys.Order());
        foreach (var (key, text) in table)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key} is empty in {language}");
            // The places are sorted before comparing, so a translation may put {1} before {0} but
            // may not drop, add or repeat one.
            Assert.Equal(Placeholders(english[key]), Placeholders(text));
            // A text with a place the screen fills must still format.
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, 10, 100);
        }
    }

    [Fact]
    public void Every_key_the_screens_and_the_ads_ask_for_is_in_the_English_table()
    {
        var english = Table(Definitions.English);
        var asked = Keys(typeof(ScreenTexts)).Concat(Keys(typeof(AdTexts))).ToList();

        // Guards against an empty or nearly empty list, with which the check below would pass
        // without testing much.
        Assert.True(asked.Count > 40, $"only {asked.Count} keys found");
        Assert.All(asked, key => Assert.True(english.ContainsKey(key), $"the screens ask for \"{key}\", which no table has"));
    }

    /// <summary>
    /// IsLiteral picks the constants and skips static readonly fields. A public constant of another
    /// type than string would make the cast throw.
    /// </summary>
    private static List<string> Keys(Type table) =>
        [.. table.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)];

    private static List<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value).Order()];

    /// <summary>
    /// Matches plain places such as {0}; one with a format, such as {0:N0}, is not counted.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
