/*
 * Takes the game from its options to its shutdown in one test. GameBoot.Configure puts the
 * services on the engine, the asserts read them back through that engine, and one event is logged
 * through RemoteConfigManager. The analytics file is read only after Shutdown, because the test
 * relies on the shutdown to have written it.
 */
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Scrivolo.Services.Analytics;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class GameBootTests
{
    [Fact]
    public void The_boot_builds_one_set_of_services_from_the_options_that_the_engine_carries_and_the_end_flushes()
    {
        using var game = new GameHost();
        var engine = game.Engine;

        var services = GameBoot.Configure(engine, new GameOptions { Ads = AdsOverrides.Parse("latency=1.5,rewarded.fill=0") });

        Assert.Same(services, engine.Services());
        // The override text arrives as numbers: latency=1.5 gives 1.5 and rewarded.fill=0 gives
        // 0.0.
        Assert.Equal((1.5, 0.0), (services.Ads.Latency, services.Ads.Rewarded.Fill));
        Assert.Equal([AdPreviewScenes.AppOpen, AdPreviewScenes.Banner, AdPreviewScenes.Interstitial, AdPreviewScenes.Rewarded, GameplayScene.Name, LoadingScene.Name, StackDemoScene.Name], engine.Scenes.Names);
        // Players open on the loading screen; the design tool goes straight to the game scene.
        Assert.Equal(LoadingScene.Name, GameBoot.FirstScene(new GameOptions()));
        Assert.Equal(GameplayScene.Name, GameBoot.FirstScene(new GameOptions { Tool = DesignToolFolders.InWorkingDirectory() }));
        // The scene singletons live in the engine the game booted in.
        Assert.Same(engine, AudioManager.Instance.Engine);
        RemoteConfigManager.Instance.LogEvent("boot_test");

        GameBoot.Shutdown(engine);

        Assert.Equal(["boot_test"], AnalyticsReader.ReadAll(engine.Files.PathOf(AnalyticsStore.FileName)).Select(e => e.Name));
        // Single also fails on a second event, so neither boot nor shutdown may record one of its
        // own here.
        Assert.Equal(services.Session, services.Recorder.Events.Single().Session);
    }
}
