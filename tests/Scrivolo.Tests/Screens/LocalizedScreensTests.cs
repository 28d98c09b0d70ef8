using System.Text.RegularExpressions;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// Every word the screens show comes from the language tables: in Japanese, whose table writes no Latin letters but
/// the game's name, no text of the game screen, its panels, popups, the ads or the loading screen has any left.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed partial class LocalizedScreensTests : IDisposable
{
    private static readonly Dictionary<string, int> InJapanese = new() { [Config.Language] = (int)Definitions.Japanese };

    private ScreenHost? screen;
    private GameHost? loading;

    public void Dispose()
    {
        screen?.Dispose();
        loading?.Dispose();
    }

    [Fact]
    public void In_Japanese_the_game_screen_its_panels_popups_and_ads_show_no_English_word()
    {
        screen = new ScreenHost(4, preferences: InJapanese, coin: 250);
        var ui = screen.Ui;
        ui.ButtonSetting();
        Node[] shown = [ui.Node, screen.Game.txtLevel.Node, ui.comingSoon, ui.uiSelectLevel!, ui.uiSelectPen!, ui.popupRate!,
            ui.popupInternet!, ui.popupLoadingAds!, ui.popupLanguage!];
        foreach (var node in shown)
            node.SetActive(true);
        var engine = screen.Engine;
        var rewarded = FullScreenAdOverlay.Open(engine, AdKind.Rewarded, 5f, null, static () => { });
        var interstitial = FullScreenAdOverlay.Open(engine, AdKind.Interstitial, 3f, null, static () => { });
        var appOpen = FullScreenAdOverlay.Open(engine, AdKind.AppOpen, 0f, null, static () => { });
        var banner = BannerStrip.Create(engine, AdTexts.BannerWeekly).Node;
        banner.SetActive(true);
        screen.Host.StepSeconds(1f);
        // A finished video says so in the same language.
        var finished = FullScreenAdOverlay.Open(engine, AdKind.Rewarded, 0f, null, static () => { });
        screen.Host.Step();

        var texts = AssertSpeaks(shown.Append(rewarded.Node).Append(interstitial.Node).Append(appOpen.Node).Append(banner).Append(finished.Node));

        Assert.Contains("ハロウィン", texts);
        Assert.Contains("レベル 4", texts);
        Assert.Contains("効果音", texts);
        Assert.Contains("報酬を獲得しました！", texts);
        Assert.Contains(texts, t => t.StartsWith("あと", StringComparison.Ordinal));
        Assert.True(texts.Count > 40, $"only {texts.Count} texts were looked at");
    }

    [Fact]
    public void In_Japanese_the_loading_screen_and_its_error_panel_show_no_English_word()
    {
        loading = new GameHost();
        var engine = loading.Engine;
        engine.Preferences.SetInt(Config.Language, (int)Definitions.Japanese);
        var gameplay = new GameplaySettings();
        GameplayScene.Register(engine, gameplay);
        LoadingScene.Register(engine, gameplay);
        engine.Scenes.Load(LoadingScene.Name);
        loading.Host.Step();
        var screenNode = engine.FindFirst<UILoading>()!;
        screenNode.errorPanel.SetActive(true);

        var texts = AssertSpeaks([screenNode.Node.Parent!]);

        Assert.Contains("えんぴつを削っています…", texts);
        Assert.Contains("ゲームを読み込めませんでした。", texts);
    }

    // A word in a picture would stay in one language whatever the player chose.
    [Fact]
    public void No_picture_the_game_ships_holds_a_word()
    {
        var pictures = Directory.GetFiles(Path.Combine(ResourceStore.DefaultRoot, "Art"), "*.svg", SearchOption.AllDirectories);

        Assert.True(pictures.Length > 50, $"only {pictures.Length} pictures found");
        Assert.All(pictures, file => Assert.False(File.ReadAllText(file).Contains("<text", StringComparison.Ordinal), $"{file} holds a <text>"));
    }

    // Every drawn text under the roots: a localised one asks for a key the table has, and none holds a Latin letter
    // beyond the game's name, except each language's own name in the language choice. Returns the texts seen.
    private static List<string> AssertSpeaks(IEnumerable<Node> roots)
    {
        var seen = new List<string>();
        foreach (var text in roots.SelectMany(TextsUnder))
        {
            if (text.Content.Length == 0 || !text.IsActiveAndEnabled)
                continue;
            seen.Add(text.Content);
            if (text.Node.GetBehaviour<LocalizedText>() is { } localized)
                Assert.True(Localization.mDictionary.ContainsKey(localized.Key), $"{text.Node.Path} asks for \"{localized.Key}\", which the table lacks");
            if (text.Node.Parent?.GetBehaviour<LanguageChoice>() is not null)
                continue;
            Assert.False(Latin().IsMatch(text.Content.Replace("Scrivolo", "", StringComparison.Ordinal)), $"{text.Node.Path} shows \"{text.Content}\"");
        }
        return seen;
    }

    private static IEnumerable<Text> TextsUnder(Node node)
    {
        foreach (var behaviour in node.Behaviours)
            if (behaviour is Text text)
                yield return text;
        foreach (var child in node.Children)
            foreach (var text in TextsUnder(child))
                yield return text;
    }

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();
}
