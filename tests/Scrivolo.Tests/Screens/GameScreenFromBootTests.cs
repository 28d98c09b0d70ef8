/*
 * Follows a player with saved progress from the loading scene into the game scene. Both scenes are
 * registered on the same engine with the same settings, so the ad service set up while loading is
 * the one the game screen goes on with. The test waits for the banner, then solves the level and
 * presses next, which must put an ad on the screen.
 */
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class GameScreenFromBootTests
{
    [Fact]
    public void From_the_loading_screen_the_game_screen_uses_the_ad_service_it_left_and_stays_clear_of_its_banner()
    {
        using var game = new GameHost(game: new GameOptions { Ads = AdsOverrides.Parse(ScreenHost.QuickAds) });
        var gameplay = new GameplaySettings();
        GameplayScene.Register(game.Engine, gameplay);
        LoadingScene.Register(game.Engine, gameplay);
        game.Engine.Preferences.SetString(GameManager.SAVEDPLAYERDATA, """{"level":3}""");
        game.Engine.Scenes.Load(LoadingScene.Name);
        var host = game.Host;

        // SpinUntil measures real time, up to 30 seconds, and each try moves the host on by one
        // step.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return game.Engine.Scenes.Active.Name == GameplayScene.Name && UIManager.Instance is not null;
        }, TimeSpan.FromSeconds(30)), "the game scene never came");
        var sdk = (SimulatedMediation)game.Services.Mediation;
        Assert.True(host.Until(() => sdk.BannerOf(AdsManager.Instance!.banner) is { Node.ActiveSelf: true }, 120), "no banner");
        var ui = UIManager.Instance!;
        // Canvas y grows upwards, so the button's centre less 55 must still lie above the banner
        // strip.
        Assert.True(ScreenHost.Centre(ui.buttonNext).Y - 55f > BannerStrip.Height);

        var solution = GameManager.Instance!.objlevel!.GetBehaviourInChildren<LevelSolution>()!;
        host.Drag(solution.solution);
        Assert.True(host.Until(() => ui.buttonNext.LocalScale.X == 1f, 300));
        host.Tap(ScreenHost.Centre(ui.buttonNext));
        host.Step();

        Assert.NotNull(sdk.Showing);
    }
}
