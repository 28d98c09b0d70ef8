using System.Diagnostics;
using System.Numerics;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Storage;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;

namespace Scrivolo.Tests.Reliability;

/// <summary>
/// Plays the game as restless players would, player after player, each from a new install for a few runs of the
/// program, every run from the loading screen over that player's saved data: wins, misses, paid hints, videos skipped
/// or watched, videos that double a win's gems, popups closed every way, Esc, taps anywhere, the settings, the set
/// switch, the level list (picked, dragged, locked cells tapped), the pen shop (pens bought and chosen), the focus lost,
/// the network dropping and coming back. Every run meets its own <see cref="ChaosConditions"/>. A dead end ends the
/// run it happened in, is noted, and the next run goes on.
/// </summary>
internal sealed partial class ChaosPlayer : IDisposable
{
    private static readonly TimeSpan PreparationWait = TimeSpan.FromSeconds(30);
    private static readonly Vector2 OutsideEveryPopup = new(20f, 640f);

    // A popup's body springs in over 0.3 s; a little more and it stands still.
    private const float PopInSeconds = 0.5f;

    private readonly Random random;
    private readonly ChaosWatch watch;
    private MemoryPreferenceStorage storage = new();
    private TempFolder? folder;
    private GameHost game = null!;
    private (FullScreenAdOverlay Ad, long SkipAt)? plan;
    private (int Level, bool Halloween) lookedAt;

    public ChaosPlayer(int seed)
    {
        random = new Random(seed);
        watch = new ChaosWatch(Tally);
    }

    public ChaosTally Tally { get; } = new();

    /// <summary>What blocked the player, one line each.</summary>
    public List<string> DeadEnds { get; } = [];

    /// <summary>Error lines the game logged.</summary>
    public List<string> Errors { get; } = [];

    public ChaosWatch Watch => watch;

    private HeadlessHost Host => game.Host;
    private GameManager Game => GameManager.Instance!;
    private UIManager Ui => UIManager.Instance!;
    private SimulatedMediation Mediation => (SimulatedMediation)game.Services.Mediation;
    private SimulatedAppOpenNetwork AppOpen => (SimulatedAppOpenNetwork)game.Services.AppOpen;
    private SimulatedReachability Network => (SimulatedReachability)game.Services.Network;

    /// <summary>
    /// Plays until <paramref name="wins"/> levels have been won, player after player (each from a new install, for a few
    /// runs of the program); throws when the time budget runs out first.
    /// </summary>
    public void Play(int wins, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        while (watch.Wins < wins)
        {
            NewPlayer();
            for (var runs = random.Next(2, 6); runs > 0 && watch.Wins < wins; runs--)
            {
                if (clock.Elapsed > budget)
                    throw new TimeoutException($"{watch.Wins} of {wins} wins within {budget}:{Environment.NewLine}{Tally}");
                PlayRun(Math.Min(wins, watch.Wins + random.Next(3, 30)));
            }
        }
    }

    public void Dispose() => folder?.Dispose();

    private void NewPlayer()
    {
        folder?.Dispose();
        folder = new TempFolder();
        storage = new MemoryPreferenceStorage();
        watch.NewPlayer();
        Tally.Add("players");
    }

    private void PlayRun(int wins)
    {
        var conditions = ChaosConditions.Draw(random);
        var run = Tally["runs of the program"] + 1;
        using (game = new GameHost(new HeadlessOptions { Storage = storage, DataFolder = folder!.Path }, new GameOptions { Ads = AdsOverrides.Parse(conditions.Ads) }))
        {
            var chances = new Random(random.Next());
            game.Restart(services => services with { Random = chances });
            var engine = game.Engine;
            foreach (var (key, value) in conditions.Remote)
                engine.Preferences.SetInt(key, value);
            Tally.Add("runs of the program");
            if (!Network.IsReachable)
                Tally.Add("runs of the program without a network");
            ChaosCounts.Listen(Mediation, Tally);
            watch.BeginRun(engine);
            var openings = engine.Preferences.GetInt(Config.Session_Open);
            try
            {
                HandOver();
                if (engine.Preferences.GetInt(Config.Session_Open) != openings + 1)
                    throw watch.DeadEnd($"the opening was counted {engine.Preferences.GetInt(Config.Session_Open) - openings} times");
                while (watch.Wins < wins)
                    Turn();
            }
            catch (ChaosDeadEnd deadEnd)
            {
                DeadEnds.Add($"run {run} ({conditions.Ads}): {deadEnd.Message}");
            }
            ChaosCounts.FromLog(game.LogLines.Lines, Tally);
            ChaosCounts.FromEvents(game.Services.Recorder.Names, Tally);
            Errors.AddRange(game.LogLines.Errors.Select(line => $"run {run}: {line}"));
        }
    }

    // From the loading screen to the game scene, closing the app-open ad if one comes.
    private void HandOver()
    {
        var engine = game.Engine;
        var gameplay = new GameplaySettings();
        GameplayScene.Register(engine, gameplay);
        LoadingScene.Register(engine, gameplay);
        engine.Scenes.Load(LoadingScene.Name);
        var loading = engine.FindFirst<UILoading>()!;
        Step();
        // The game scene is prepared on a worker; waiting for it here keeps every run's frames the same.
        if (!SpinWait.SpinUntil(() => loading.AsyncOperation!.Preparation.IsCompleted, PreparationWait))
            throw watch.DeadEnd("the game scene was not prepared");
        while (engine.Scenes.Active.Name != GameplayScene.Name || UIManager.Instance is null)
        {
            if (watch.Frame > ChaosWatch.HandOverLimit * ChaosWatch.FramesPerSecond)
                throw watch.DeadEnd("the loading screen never handed over");
            MaybeDropTheNetwork();
            if (ShownAd() is { } ad)
                HandleAd(ad);
            else
                Step(random.Next(1, 10));
        }
        Tally.Add("loading screens handed over");
    }

    private void Turn()
    {
        MaybeDropTheNetwork();
        if (ShownAd() is { } ad)
        {
            HandleAd(ad);
            return;
        }
        if (OpenPopup() is { } popup)
        {
            HandlePopup(popup);
            return;
        }
        var ui = Ui;
        var game = Game;
        if (ui.isClickSetting)
            HandleSettings();
        else if (ui.comingSoon.ActiveSelf)
            LeaveComingSoon();
        else if (ui.buttonX2Video is { ActiveSelf: true } x2 && x2.LocalScale.X == 1f && random.NextDouble() < 0.3)
            TapAndCount(x2, Network.IsReachable ? "gems: video to double them pressed" : "gems: video to double them pressed without a network");
        else if (ui.buttonNext.ActiveSelf && ui.buttonNext.LocalScale.X == 1f)
            PressNext();
        else if (game.IsWin || watch.NextPending)
            Wait();
        else if (ui.IsTut && game.playerData.level == 2 && ui.buttonHint.LocalScale.X == 1f)
            TapAndCount(ui.buttonHint, "hints: tutorial hint presses");
        else
            Play();
    }
}
