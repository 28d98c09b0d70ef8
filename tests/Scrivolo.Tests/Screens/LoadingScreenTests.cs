/*
 * Plays the loading screen from its first frame until the game scene takes over, checking when the
 * bar releases the game, which ad path it takes, when the session is counted and what a failed
 * load does. Open stores the preferences, registers the scenes, loads the loading scene and runs
 * one frame. WaitForPreparation then waits in real time for the worker, while SecondsUntil steps
 * frames and so measures game time. A release only lets the game scene in: it becomes active on a
 * following frame and only if its preparation has ended, which is why tests step once more after
 * it.
 */
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Hosting;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Scrivolo.Services.Notifications;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// The loading screen on the host's frames, over the shipped game scene. The scene's preparation runs on a worker:
/// the tests wait for it to end (never by sleeping), then frames decide everything else.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LoadingScreenTests : IDisposable
{
    /// <summary>
    /// A limit in real time for workers and the local server, not a delay: the waits return as soon
    /// as their condition holds.
    /// </summary>
    private static readonly TimeSpan IoWait = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Options for AdsOverrides.Parse; a test that needs a failure or an empty network appends its
    /// own after a comma.
    /// </summary>
    private const string QuickAds = "latency=0,countdown=0.5,caps=off";

    /// <summary>
    /// Null until Open has run, which is why Dispose checks it and the properties below may be used
    /// only after Open.
    /// </summary>
    private GameHost? game;

    private HeadlessHost Host => game!.Host;
    private GameEngine Engine => game!.Engine;
    /// <summary>
    /// Read from the preferences at each use, so it follows the count as it is stored; it is 0
    /// while the key is absent.
    /// </summary>
    private int SessionOpen => Engine.Preferences.GetInt(Config.Session_Open);
    private bool InGameplay => Engine.Scenes.Active.Name == GameplayScene.Name;
    /// <summary>
    /// The cast holds only for the simulated network, so the test that puts in SilentAppOpenNetwork
    /// must not read this.
    /// </summary>
    private SimulatedAppOpenNetwork AppOpenNetwork => (SimulatedAppOpenNetwork)game!.Services.AppOpen;
    private SimulatedMediation Mediation => (SimulatedMediation)game!.Services.Mediation;

    public void Dispose() => game?.Dispose();

    /// <summary>Opens the loading scene as the game does and runs its first frame, with the stored keys given.</summary>
    private UILoading Open(string ads = QuickAds, int? openAds = null, int? sessionOpen = null, GameOptions? options = null,
        Action<GameHost>? beforeLoad = null, Action<UILoading>? configure = null, string? assets = null)
    {
        // Given options replace the default ones whole, so the ads text is then ignored and the
        // caller has to parse its own, as the remote configuration test does.
        game = new GameHost(new HeadlessOptions { AssetsRoot = assets }, options ?? new GameOptions { Ads = AdsOverrides.Parse(ads) });
        // The keys are written only when given, because an absent "OpenAds" is a case of its own,
        // and before the scene loads, so that the screen finds them.
        if (openAds is { } n)
            Engine.Preferences.SetInt(Config.OpenAds, n);
        if (sessionOpen is { } s)
            Engine.Preferences.SetInt(Config.Session_Open, s);
        // Both scenes are registered with the same settings object.
        var gameplay = new GameplaySettings();
        GameplayScene.Register(Engine, gameplay);
        LoadingScene.Register(Engine, gameplay);
        // Runs after the shipped scenes are registered and before the load, so a test can register
        // another scene under the gameplay scene's name or swap a service in time.
        beforeLoad?.Invoke(game);
        Engine.Scenes.Load(LoadingScene.Name);
        var screen = Engine.FindFirst<UILoading>()!;
        // The screen exists but has not had its first frame, so values such as timeFill can still
        // be changed before the bar begins.
        configure?.Invoke(screen);
        Host.Step();
        return screen;
    }

    // Ended either way: a preparation that fails is what some tests are about.
    private static void WaitForPreparation(UILoading screen) =>
        Assert.True(SpinWait.SpinUntil(() => screen.AsyncOperation!.Preparation.IsCompleted, IoWait), "the game scene's preparation did not end");

    /// <summary>Seconds of frames until <paramref name="condition"/> holds (at most a minute of play).</summary>
    private float SecondsUntil(Func<bool> condition)
    {
        // The condition is tested before the first step, so one that already holds gives 0. The
        // frame that Open ran is not counted; 240 steps give 4 s.
        var frames = 0;
        while (!condition())
        {
            // Turns a condition that never comes true into a failed test instead of an endless
            // loop.
            Assert.True(frames++ < 3600, "the condition never held");
            Host.Step();
        }
        return frames * HeadlessHost.FrameDelta;
    }

    [Theory]
    // "OpenAds" absent: the configured 3 s fill, and still no app-open ad in the first opening.
    [InlineData(null, 0, 1f + 3f, false)]
    // Absent from the second opening on: the app-open ad is offered.
    [InlineData(null, 1, 1f + 3f, true)]
    // "OpenAds" = 3: openings one to three fill in 2 s without an app-open ad, the fourth offers one.
    [InlineData(3, 0, 1f + 2f, false)]
    [InlineData(3, 2, 1f + 2f, false)]
    [InlineData(3, 3, 1f + 3f, true)]
    public void The_bar_waits_a_second_fills_and_then_takes_the_banner_or_the_app_open_path(int? openAds, int sessionOpen, float releaseAt, bool appOpenOffered)
    {
        var screen = Open(openAds: openAds, sessionOpen: sessionOpen);
        WaitForPreparation(screen);

        // On the app-open path the ad comes before the release, so the clock stops at whichever is
        // first. The margin of 0.05 s is three frames.
        var released = SecondsUntil(() => screen.IsReleased || AppOpenNetwork.Showing is not null);

        Assert.InRange(released, releaseAt - 0.05f, releaseAt + 0.05f);
        Assert.Equal(appOpenOffered, AppOpenNetwork.Showing is not null);
        // The banner path shows the mediation banner at once; the app-open path shows it too.
        Assert.True(Host.Until(() => Mediation.BannerOf(Engine.Services().Ads.BannerUnit)?.Node.ActiveSelf == true, 60));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Every_opening_that_lets_the_game_in_counts_one_more_session_at_the_release(int before)
    {
        // Enough first openings that this one takes the banner path whatever the count.
        var screen = Open(openAds: 10, sessionOpen: before);
        WaitForPreparation(screen);

        SecondsUntil(() => screen.IsReleased);
        Assert.Equal(before + 1, SessionOpen);
        Host.Step();

        Assert.True(InGameplay);
        // Five more seconds in the game must not count the session a second time.
        Host.Step(300);
        Assert.Equal(before + 1, SessionOpen);
    }

    [Fact]
    public void A_load_that_finishes_before_the_fill_holds_the_game_scene_until_the_release()
    {
        var screen = Open();
        WaitForPreparation(screen);
        // Two seconds in, the bar is still filling: it needs one second of waiting and three of
        // filling.
        Host.Step(2 * 60);

        // A prepared scene rests at 0.9 until it is let in; with no GameManager yet, nothing of
        // the game scene has been built.
        Assert.Equal(0.9f, screen.AsyncOperation!.Progress);
        Assert.Equal(LoadingScene.Name, Engine.Scenes.Active.Name);
        Assert.Null(GameManager.Instance);
        Assert.Equal(0, SessionOpen);

        SecondsUntil(() => screen.IsReleased);
        Host.Step();
        Assert.True(InGameplay);
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void A_load_slower_than_the_fill_delays_the_game_scene_until_it_is_ready()
    {
        // Holds the worker inside the scene's preparation until the test sets it, so the load is
        // slower than the fill on any machine.
        using var ready = new ManualResetEventSlim();
        var screen = Open(beforeLoad: g => SlowGameplay(g.Engine, ready));

        SecondsUntil(() => screen.IsReleased);
        Host.Step(60);
        Assert.Equal(LoadingScene.Name, Engine.Scenes.Active.Name);
        // The session is counted at the release, even though the game scene is not ready to show.
        Assert.Equal(1, SessionOpen);

        ready.Set();
        WaitForPreparation(screen);
        Host.Step();
        Assert.True(InGameplay);
    }

    [Fact]
    public void A_failed_load_says_so_in_one_sentence_and_retry_loads_again_while_quit_asks_the_host_to_close()
    {
        // Raised inside the preparation and read only after WaitForPreparation, so the worker is
        // done with it by then.
        var attempts = 0;
        var screen = Open(beforeLoad: g =>
        {
            // Takes the place of the shipped game scene under the same name: the first preparation
            // throws, the second gives a scene with nothing in it.
            g.Engine.Scenes.Register(GameplayScene.Name, () =>
            {
                if (++attempts == 1)
                    throw new IOException("the disk is gone");
                return _ => { };
            });
        });
        WaitForPreparation(screen);
        Host.Step();

        Assert.True(screen.errorPanel.ActiveSelf);
        Assert.Contains("Scene \"Gameplay\" could not be loaded: the disk is gone", game!.LogLines.Lines);
        var sentence = screen.errorPanel.GetBehaviourInChildren<Scrivolo.Engine.Ui.Text>()!.Content;
        Assert.Equal("The game could not be loaded.", sentence);
        // Nothing goes on behind the message: the bar still fills, the decision still runs, the game never shows.
        SecondsUntil(() => screen.IsReleased);
        // The release has come and a second more has passed, so only the failed load keeps the
        // game scene out.
        Host.Step(60);
        Assert.Equal(LoadingScene.Name, Engine.Scenes.Active.Name);
        Assert.False(Engine.QuitRequested);

        // Retry starts a new load, and WaitForPreparation reads the operation afresh, so it waits
        // for that one. The bar has already released the game, so one frame after the preparation
        // is enough, and the session stays at 1.
        screen.buttonRetry.Click();
        Assert.False(screen.errorPanel.ActiveSelf);
        WaitForPreparation(screen);
        Host.Step();
        Assert.Equal(2, attempts);
        Assert.True(InGameplay);
        Assert.Equal(1, SessionOpen);
    }

    [Fact]
    public void A_level_catalogue_that_cannot_be_read_fails_the_load_on_the_loading_screen_instead_of_the_first_frame()
    {
        // An assets folder with just the loading screen's own pictures and a catalogue cut off in
        // the middle of its array: the screen can be drawn, but the catalogue cannot be parsed.
        using var assets = new TempFolder();
        var art = Path.Combine(Scrivolo.Engine.Resources.ResourceStore.DefaultRoot, "Art", "Loading");
        Directory.CreateDirectory(assets.File("Art/Loading"));
        foreach (var picture in Directory.GetFiles(art))
            File.Copy(picture, assets.File("Art/Loading/" + Path.GetFileName(picture)));
        Directory.CreateDirectory(assets.File("Levels"));
        File.WriteAllText(assets.File("Levels/DataLevels.json"), "{ \"levels\": [");

        var screen = Open(assets: assets.Path);
        WaitForPreparation(screen);
        Host.Step();

        Assert.True(screen.errorPanel.ActiveSelf);
        Assert.Contains(game!.LogLines.Lines, l => l.StartsWith("Scene \"Gameplay\" could not be loaded: The level catalogue \"Levels/DataLevels\" is not a valid catalogue", StringComparison.Ordinal));
        // Five seconds is past the release at about 4 s, so the game scene had its chance to come
        // in and did not.
        Host.Step(300);
        Assert.Equal(LoadingScene.Name, Engine.Scenes.Active.Name);
    }

    [Fact]
    public void Quit_on_a_failed_load_asks_the_host_to_close_the_game()
    {
        // The preparation fails at each attempt, so the error panel with its quit button is
        // certain to show.
        var screen = Open(beforeLoad: g => g.Engine.Scenes.Register(GameplayScene.Name, () => throw new IOException("no game")));
        WaitForPreparation(screen);
        Host.Step();
        Assert.True(screen.errorPanel.ActiveSelf);

        screen.buttonQuit.Click();

        Assert.True(Engine.QuitRequested);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_fill_time_below_zero_fills_at_once_instead_of_throwing(float timeFill)
    {
        // Set before the first frame. With no fill time left, only the opening second remains, so
        // the release is expected at 1 s, give or take three frames.
        var screen = Open(configure: s => s.timeFill = timeFill);
        WaitForPreparation(screen);

        var released = SecondsUntil(() => screen.IsReleased);

        Assert.InRange(released, 0.95f, 1.05f);
        // The log is searched as well, so a logged exception fails the test even when the release
        // came on time.
        Assert.DoesNotContain(game!.LogLines.Lines, line => line.Contains("threw", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shown_app_open_ad_holds_the_game_until_it_closes_and_the_session_counts_then()
    {
        // One opening behind and no "OpenAds" stored: this is the second opening, which is offered
        // the app-open ad.
        var screen = Open(sessionOpen: 1);
        WaitForPreparation(screen);
        SecondsUntil(() => AppOpenNetwork.Showing is not null);
        var overlay = AppOpenNetwork.Showing!;
        // Looked at for longer than the grace given to a network that never answers: the ad still holds the game.
        Host.StepSeconds(UILoading.AppOpenGrace + 1f);
        Assert.False(screen.IsReleased);
        Assert.Equal(LoadingScene.Name, Engine.Scenes.Active.Name);
        // The count still stands at 1 while the ad is up; it becomes 2 only with the release that
        // follows the closing.
        Assert.Equal(1, SessionOpen);

        // The ad can be closed only once its button shows, so the click waits for that.
        Assert.True(Host.Until(() => overlay.CloseButton.Node.ActiveSelf));
        overlay.CloseButton.Click();
        SecondsUntil(() => screen.IsReleased);
        Assert.Equal(2, SessionOpen);
        Host.Step();
        Assert.True(InGameplay);
        Assert.Contains("Closed app open ad", game!.LogLines.Lines);
    }

    [Fact]
    public void An_app_open_ad_that_fails_to_show_lets_the_game_start_at_once()
    {
        // The ad is offered as on any second opening, but showing it fails, and the release must
        // follow without a closing event.
        var screen = Open(ads: QuickAds + ",app-open.display-fail=1", sessionOpen: 1);
        WaitForPreparation(screen);

        SecondsUntil(() => screen.IsReleased);
        Host.Step();

        Assert.True(InGameplay);
        Assert.Equal(2, SessionOpen);
        Assert.Contains("Failed to present the ad (reason: Simulated display failure)", game!.LogLines.Lines);
    }

    [Fact]
    public void An_app_open_network_that_never_answers_the_show_lets_the_game_start_after_the_grace_time()
    {
        // The network is swapped before the loading scene loads, so the screen's first request for
        // an ad already goes to the silent one.
        var screen = Open(sessionOpen: 1, beforeLoad: g => g.Restart(s => s with { AppOpen = new SilentAppOpenNetwork() }));
        WaitForPreparation(screen);

        var shownAt = SecondsUntil(() => screen.IsReleased);

        // The 4 s are one second of waiting and three of filling; the grace time starts when the
        // ad is asked to show.
        Assert.InRange(shownAt, 4f + UILoading.AppOpenGrace - 0.1f, 4f + UILoading.AppOpenGrace + 0.1f);
        Assert.Contains(game!.LogLines.Lines, l => l.StartsWith("The app-open ad neither showed nor failed", StringComparison.Ordinal));
        Assert.Equal(2, SessionOpen);
    }

    [Fact]
    public void The_services_made_on_the_loading_screen_serve_the_game_scene()
    {
        var screen = Open();
        // Taken after the first frame, when the loading screen has made its services, to be
        // compared with what the game scene uses.
        var made = (Ads: AdsManager.Instance, AppOpen: AppOpenAdsManager.Instance, Push: PushOffline.Instance, Language: LanguageManager.instance,
            Remote: Engine.FindFirst<RemoteConfigManager>());
        WaitForPreparation(screen);
        SecondsUntil(() => InGameplay);
        Host.Step();

        // Checked first, because two nulls would also pass as the same object.
        Assert.All(new object?[] { made.Ads, made.AppOpen, made.Push, made.Language, made.Remote }, service => Assert.NotNull(service));
        Assert.Same(made.Ads, AdsManager.Instance);
        Assert.Same(made.AppOpen, AppOpenAdsManager.Instance);
        Assert.Same(made.Push, PushOffline.Instance);
        Assert.Same(made.Language, LanguageManager.instance);
        Assert.Same(made.Remote, RemoteConfigManager.Instance);
        // A static reference can outlive its behaviour, so being the same object is not enough:
        // none may have been destroyed with the loading scene.
        Assert.All(new Scrivolo.Engine.Behaviours.Behaviour[] { made.Ads!, made.AppOpen!, made.Push!, made.Language!, made.Remote! },
            b => Assert.False(b.IsDestroyed));
        // The reminder service did its start-up: today's two reminders are scheduled.
        Assert.Equal(2, ((LocalNotifications)game!.Services.Notifications).Schedule.Scheduled.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_no_ad_fill_no_ad_ever_shows_on_either_path(int sessionOpen)
    {
        var screen = Open(ads: QuickAds + ",fill=0", sessionOpen: sessionOpen);
        WaitForPreparation(screen);
        var adSeen = false;

        // The condition also keeps watch: it runs before each frame and remembers any ad or banner
        // seen, so one that showed only briefly is still caught.
        SecondsUntil(() =>
        {
            adSeen |= Mediation.Showing is not null || AppOpenNetwork.Showing is not null
                || Mediation.BannerOf(Engine.Services().Ads.BannerUnit)?.Node.ActiveSelf == true;
            return InGameplay;
        });
        Host.Step(600);

        Assert.False(adSeen);
        // Ten seconds into the game there is still no banner object, not merely a hidden one.
        Assert.Null(Mediation.BannerOf(Engine.Services().Ads.BannerUnit));
        Assert.Equal(sessionOpen + 1, SessionOpen);
    }

    [Fact]
    public void The_remote_configuration_is_fetched_during_the_loading_screen_and_already_decides_this_opening()
    {
        // "OpenAds" and "LevelAds" get values that the checks below look for in the preferences,
        // which shows that the answer was stored.
        using var server = new Scrivolo.Tests.Services.LocalHttpServer(
            """{"TimeInterval":"1","TimeAutoInterval":"1","LevelAds":"4","OpenAds":"5","LevelOpenAds":"1","DistanceLevelAds":"1","TimeLoading":"6","TimeButtonHint":"0","TimeAutoShowHint":"0"}""");
        var screen = Open(options: new GameOptions { Ads = AdsOverrides.Parse(QuickAds), RemoteConfigUrl = server.Url }, sessionOpen: 1);
        WaitForPreparation(screen);
        // The fetch starts once the service's check has come back on the main thread; a local server answers it long
        // before the bar's first second is over.
        Host.Step(2);
        // The order matters: frames let the request go out, the server confirms that it came, and
        // Flush waits for the service to deal with the answer before the bar goes on.
        Assert.True(server.WaitForRequest(IoWait));
        Assert.True(((LocalRemoteConfigService)game!.Services.RemoteConfig).Flush(IoWait));

        // The two frames stepped above belong to the bar's time too, so they are added back before
        // comparing with 1 s + 2 s.
        var released = SecondsUntil(() => screen.IsReleased) + 2 * HeadlessHost.FrameDelta;

        Assert.Equal(5, Engine.Preferences.GetInt(Config.OpenAds));
        Assert.Equal(4, Engine.Preferences.GetInt(Config.LevelAds));
        // "OpenAds" 5 with one opening behind: the short fill and the banner, no app-open ad.
        Assert.InRange(released, 2.95f, 3.05f);
        Assert.Null(AppOpenNetwork.Showing);
        Host.Step();
        Assert.True(InGameplay);
    }

    [Fact]
    public async Task The_first_level_document_is_read_and_its_pictures_held_while_the_bar_fills_until_the_level_holds_them()
    {
        const string background = "Art/Levels/Level1/bg";
        var screen = Open();
        WaitForPreparation(screen);

        Assert.NotNull(screen.FirstLevelArt);
        // The first level's document is read on a worker of its own, so this is waited for apart
        // from the scene's preparation.
        await screen.FirstLevelArt!.WaitAsync(IoWait);
        Assert.True(Engine.HasDocument("Levels/Level1"));
        // The pictures are held by a frame on the main thread after the worker has ended, so one
        // step is needed before looking.
        Host.Step();
        var held = Host.Renderer.HeldPictures;
        Assert.Equal(1, held.GetValueOrDefault(background));
        // Shows that the hold was taken while the bar was still filling.
        Assert.False(screen.IsReleased);

        SecondsUntil(() => InGameplay);
        Host.Step();
        // The level shown holds its own pictures; the loading screen's hold went with it.
        Assert.Equal(1, held.GetValueOrDefault(background));
        Assert.NotNull(GameManager.Instance!.objlevel);
    }

    [Fact]
    public async Task The_first_level_is_built_once_on_a_worker_as_a_copy_that_wakes_nothing_holds_nothing_and_is_dropped()
    {
        var screen = Open();
        await screen.FirstLevelArt!.WaitAsync(IoWait);
        // Counted before the extra warm-up below, which must leave the number as it was: the copy
        // it builds adds no behaviour to the engine.
        var behaviours = Engine.AllBehaviours.Count;

        // Called directly on the test's thread, once the screen's own warm-up has ended, so that
        // its effects can be checked without a race.
        GameManager.WarmUpLevel(Engine, "Levels/Level1");

        Assert.True(Engine.HasDocument("Levels/Level1"));
        Assert.Equal(behaviours, Engine.AllBehaviours.Count);
        Assert.Null(Engine.FindFirst<Scrivolo.Presentation.LevelHandler>());
        Host.Step();
        // Only the loading screen's own hold, taken once the worker was done.
        Assert.Equal(1, Host.Renderer.HeldPictures.GetValueOrDefault("Art/Levels/Level1/bg"));
        // The game scene's preparation waited for the worker: the scene builds from the same document as it opens.
        WaitForPreparation(screen);
        Assert.True(screen.FirstLevelArt.IsCompletedSuccessfully);
    }

    private static void SlowGameplay(GameEngine engine, ManualResetEventSlim ready)
    {
        // Registered in place of the shipped game scene. The outer function is the preparation
        // that runs on the worker, and the function it returns builds the scene, here a single
        // node.
        engine.Scenes.Register(GameplayScene.Name, () =>
        {
            // Gives up after IoWait, so a test that fails before setting the event does not leave
            // the worker blocked for good.
            ready.Wait(IoWait);
            return scene => new Scrivolo.Engine.Nodes.Node("Board", scene);
        });
    }

    /// <summary>An app-open network whose ad loads but never says whether it showed.</summary>
    private sealed class SilentAppOpenNetwork : IAppOpenNetwork
    {
        /// <summary>
        /// Initializing and loading both answer at once and with success, so the silence after Show
        /// is the only thing left for the loading screen to deal with.
        /// </summary>
        public void Initialize(Action onComplete) => onComplete();

        public void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, string?> onComplete) => onComplete(new SilentAd(), null);

        public IAppOpenBanner CreateBanner(string unitId) => new NoBanner();

        private sealed class SilentAd : IAppOpenAd
        {
            /// <summary>
            /// The empty accessors drop each subscriber, so no outcome of the ad can reach the
            /// loading screen.
            /// </summary>
            public event Action? Closed { add { } remove { } }
            public event Action<string>? FailedToShow { add { } remove { } }
            public event Action? Shown { add { } remove { } }
            public event Action? ImpressionRecorded { add { } remove { } }
            public event Action<double>? Paid { add { } remove { } }

            /// <summary>
            /// Returns without raising anything; only the grace time can let the game start.
            /// </summary>
            public void Show() { }
        }

        private sealed class NoBanner : IAppOpenBanner
        {
            /// <summary>
            /// The banner accepts its calls and does nothing, so it has no part in the timing that
            /// is measured.
            /// </summary>
            public void Load() { }
            public void Hide() { }
        }
    }
}
