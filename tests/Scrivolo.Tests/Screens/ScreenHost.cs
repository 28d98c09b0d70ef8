using System.Numerics;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// The whole game scene with its game screen on a headless host, over the shipped levels: a saved progress, remote
/// values already in the preferences, the simulated ad network set as asked (answers at once, short ads), a fixed
/// random source; the device's language and the storage are the host options', when given. Levels are won by
/// drawing the stroke each level stores for its verification.
/// </summary>
internal sealed class ScreenHost : IDisposable
{
    /// <summary>
    /// Ads answer at once; an interstitial offers its close after 0.2 s, a video lasts 0.3 s; the network's frequency
    /// caps are off, so the game's own pacing is what a test sees.
    /// </summary>
    public const string QuickAds = "latency=0,countdown=0.2,video-seconds=0.3,caps=off";

    private readonly GameHost game;

    public ScreenHost(int level = 3, string ads = "", Dictionary<string, int>? preferences = null, int levelHw = 1, Random? random = null,
        long coin = 0, int pen = 1, string pens = "", bool halloween = false, int levelMax = 10, HeadlessOptions? options = null)
    {
        game = new GameHost(options, new GameOptions { Ads = AdsOverrides.Parse(QuickAds + (ads.Length > 0 ? "," + ads : "")) });
        if (random is not null)
            game.Restart(services => services with { Random = random });
        var store = Engine.Preferences;
        store.SetString(GameManager.SAVEDPLAYERDATA,
            $$"""{"level":{{level}},"levelHw":{{levelHw}},"coin":{{coin}},"gem":0,"hint":0,"pencilIdCurrent":{{pen}},"pencilDrawList":[{{pens}}]}""");
        foreach (var (key, value) in preferences ?? [])
            store.SetInt(key, value);
        // The ad service, as the loading screen leaves it to the game scene.
        Engine.CreateNode(nameof(AdsManager)).AddBehaviour<AdsManager>();
        GameplayScene.Register(Engine, new GameplaySettings { IsHalloween = halloween, LevelMax = levelMax });
        Engine.Scenes.Load(GameplayScene.Name);
        Host.Step();
        // The ad service starts and loads one ad of each kind.
        Host.Step(3);
    }

    /// <summary>How many Halloween levels the game ships, counted in its catalogue.</summary>
    public static int ShippedHalloweenLevels { get; } = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "assets", "Levels", "Halloween", "DataLevelsHW.json"))).RootElement.GetProperty("levels").GetArrayLength();

    public HeadlessHost Host => game.Host;
    public GameEngine Engine => game.Engine;
    public GameServices Services => game.Services;
    public SimulatedMediation Sdk => (SimulatedMediation)game.Services.Mediation;
    public GameManager Game => GameManager.Instance!;
    public UIManager Ui => UIManager.Instance!;
    public IReadOnlyList<string> Events => Services.Recorder.Names;

    /// <summary>The progress record as it is stored now.</summary>
    public PlayerData Saved => System.Text.Json.JsonSerializer.Deserialize(
        Engine.Preferences.GetString(GameManager.SAVEDPLAYERDATA), CoreJsonContext.Default.PlayerData)!;
    public Scrivolo.Engine.Diagnostics.RecordingLogSink LogLines => game.LogLines;

    /// <summary>Events logged from now on, by name, for asserting one step of a flow.</summary>
    public Func<IReadOnlyList<string>> EventsFromNow()
    {
        var from = Events.Count;
        return () => [.. Events.Skip(from)];
    }

    /// <summary>Draws the stroke the level shown stores as its answer; it must win, unless <paramref name="expectWin"/> says not.</summary>
    public void Win(bool expectWin = true)
    {
        var solution = Game.objlevel?.GetBehaviourInChildren<LevelSolution>() ?? throw new InvalidOperationException("No level is shown.");
        Host.Drag(solution.solution);
        Assert.True(Game.IsWin == expectWin, $"level {Game.currentLevel}'s stored answer {(expectWin ? "did not win" : "won")}");
    }

    /// <summary>Draws a stroke far from every target: a short scribble in a corner.</summary>
    public void Miss() => Host.Drag([new(40f, 700f), new(60f, 720f), new(40f, 740f)]);

    /// <summary>Presses and releases on the middle of a control, as a player's tap.</summary>
    public void Tap(Node control) => Host.Tap(Centre(control));

    public static Vector2 Centre(Node control) =>
        (control.GetBehaviour<UiElement>() ?? throw new InvalidOperationException($"\"{control.Path}\" has no UI element.")).CanvasQuad.Center;

    /// <summary>Waits for the next button to be fully shown, then taps it.</summary>
    public void PressNext()
    {
        Assert.True(Host.Until(() => Ui.buttonNext.LocalScale.X == 1f, 300), "the next button never came");
        Tap(Ui.buttonNext);
    }

    /// <summary>Wins the level shown and moves on with the next button, closing an interstitial if one comes.</summary>
    public void WinAndMoveOn()
    {
        var level = Game.currentLevel;
        Win();
        PressNext();
        CloseAdIfShown();
        Assert.True(Host.Until(() => Game.currentLevel == level + 1 && !Game.IsWin, 120), "the next level did not come");
    }

    /// <summary>Closes the interstitial on screen, if any, once its close button is offered.</summary>
    public void CloseAdIfShown()
    {
        Host.Step();
        if (Sdk.Showing is not { } ad)
            return;
        Assert.True(Host.Until(() => ad.CloseButton.Node.ActiveSelf, 120));
        Tap(ad.CloseButton.Node);
        Host.Step(2);
    }

    public void Dispose() => game.Dispose();
}
