/*
 * Checks how the language is chosen and stored, and that each language's table loads. Run starts
 * the game for a device culture on storage that outlives the host, so a test can relaunch it on
 * another device with the same preferences. CreateManager adds a LanguageManager and starts a new
 * run only when the culture differs from the current one. Preferences set before CreateManager are
 * therefore what the manager finds.
 */
using System.Globalization;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Storage;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Settings;

[Collection(GameStateCollection.Name)]
public sealed class LocalizationLanguageTests : IDisposable
{
    /// <summary>
    /// Shared by the runs within one test, which is what carries a stored language over to the next
    /// host.
    /// </summary>
    private readonly MemoryPreferenceStorage storage = new();
    private GameHost? game;

    public void Dispose() => game?.Dispose();

    // A run of the game on a device with this language; the preferences carry over from the runs before.
    private HeadlessHost Run(string culture = "en-US")
    {
        // Has to come before Dispose and the new host, so that the next run finds what this one
        // stored.
        game?.Host.Engine.Preferences.Save();
        game?.Dispose();
        game = new GameHost(new HeadlessOptions { DeviceCulture = new CultureInfo(culture), Storage = storage });
        return game.Host;
    }

    private LanguageManager CreateManager(string culture)
    {
        // Reusing the host on an equal culture keeps preferences and nodes a test has just set up;
        // another culture means a relaunch.
        var host = game is null || !game.Engine.DeviceCulture.Name.Equals(culture, StringComparison.Ordinal) ? Run(culture) : game.Host;
        return host.Engine.CreateNode("Language").AddBehaviour<LanguageManager>();
    }

    /// <summary>
    /// The region does not matter: de-AT gives German and es-MX Spanish. French and Chinese devices
    /// get English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", Definitions.English)]
    [InlineData("zh-CN", Definitions.English)]
    [InlineData("de-AT", Definitions.Germany)]
    [InlineData("pt-BR", Definitions.Portuguese)]
    [InlineData("es-MX", Definitions.Espano)]
    [InlineData("th-TH", Definitions.Thailand)]
    [InlineData("vi-VN", Definitions.Vietnamese)]
    [InlineData("ja-JP", Definitions.Japanese)]
    public void First_choice_comes_from_the_device_and_is_stored(string culture, Definitions expected)
    {
        var manager = CreateManager(culture);

        manager.SetLanguage();

        Assert.Equal(expected, manager.language);
        Assert.Equal((int)expected, game!.Engine.Preferences.GetInt(Config.Language));
    }

    [Fact]
    public void Stored_choice_outlives_a_device_change()
    {
        // The French device stores English as its first choice. The German device of the next run
        // would give German, so English there proves that the stored value wins.
        CreateManager("fr-FR").SetLanguage();

        var manager = CreateManager("de-DE");
        manager.SetLanguage();

        Assert.Equal(Definitions.English, manager.language);
    }

    [Fact]
    public void Unknown_stored_language_loads_the_English_table()
    {
        // Stored before the manager exists; the same culture below keeps this host, so the manager
        // meets the value 42, which names no language.
        Run("vi-VN").Engine.Preferences.SetInt(Config.Language, 42);
        CreateManager("vi-VN");

        Assert.Equal("Play", Localization.Get("English", "PLAY"));
        Assert.Equal(["English"], Localization.mLanguages);
    }

    [Fact]
    public void Later_copy_removes_only_its_behaviour()
    {
        var first = CreateManager("en-US");
        var second = game!.Engine.CreateNode("Copy").AddBehaviour<LanguageManager>();
        // The frame completes the removal of the second behaviour; its node must survive, since
        // other behaviours may sit on it.
        game.Host.Step();

        Assert.Same(first, LanguageManager.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(second.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(Definitions.Vietnamese, "Vietnamese", "Chơi")]
    [InlineData(Definitions.Germany, "German", "Spielen")]
    [InlineData(Definitions.Japanese, "Japanese", "プレイ")]
    [InlineData(Definitions.Thailand, "Thai", "เล่น")]
    [InlineData(Definitions.Indonesian, "Indonesian", "Main")]
    public void Every_table_loads_with_its_own_texts(Definitions language, string column, string play)
    {
        // Run defaults to en-US, so CreateManager keeps this host and its stored language.
        Run().Engine.Preferences.SetInt(Config.Language, (int)language);
        CreateManager("en-US");

        Localization.Load();

        Assert.Equal(play, Localization.Get(column, "PLAY"));
        // Tables of other languages carry an English column as well, so English texts can be read
        // whichever table is loaded.
        Assert.Equal("Enjoying Scrivolo?\nRate us, it helps a lot!", Localization.Get("English", "RATE_TITLE"));
    }

    [Fact]
    public void All_eleven_tables_hold_every_key()
    {
        var host = Run();
        var english = host.Engine.Resources.LoadText(Localization.TableOf(Definitions.English));
        Localization.LoadCSV(System.Text.Encoding.UTF8.GetBytes(english), false);
        // A copy of the keys, because each load in the loop replaces the dictionary.
        var keys = Localization.mDictionary.Keys.ToHashSet();
        foreach (var language in Enum.GetValues<Definitions>())
        {
            var text = host.Engine.Resources.LoadText(Localization.TableOf(language));
            Assert.True(Localization.LoadCSV(System.Text.Encoding.UTF8.GetBytes(text), false), language.ToString());
            Assert.Equal(keys, Localization.mDictionary.Keys.ToHashSet());
            // Checks the texts of each column, not just the table's own language, since an empty
            // one would count as missing in a look-up.
            Assert.All(Localization.mDictionary.Values, texts => Assert.All(texts, t => Assert.NotEmpty(t)));
        }
    }
}
