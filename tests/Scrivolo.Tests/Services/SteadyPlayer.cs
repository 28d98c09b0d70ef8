using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Storage;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Scrivolo.Tests.Screens;
using Xunit;

namespace Scrivolo.Tests.Services;

/// <summary>
/// A player who keeps one pace: every run of the program from the loading screen over the same saved data, each level
/// answered so that the next press comes <see cref="SecondsPerLevel"/> after the level came on screen, every full-screen
/// ad closed as soon as it offers its close, the rating popup closed with Esc. It counts the ads the networks put on screen, by kind.
/// </summary>
internal sealed class SteadyPlayer(string ads) : IDisposable
{
    public const float SecondsPerLevel = 15f;

    private readonly TempFolder folder = new();
    private readonly MemoryPreferenceStorage storage = new();

    /// <summary>The levels after whose next press an interstitial came, over all runs.</summary>
    public List<int> InterstitialsAfter { get; } = [];

    /// <summary>App-open ads shown, over all runs.</summary>
    public int AppOpenAds { get; private set; }

    /// <summary>Starts the program at <paramref name="at"/> and plays <paramref name="levels"/> levels before it is closed.</summary>
    public void Run(DateTime at, int levels)
    {
        using var game = new GameHost(new HeadlessOptions { Storage = storage, DataFolder = folder.Path, Start = at }, new GameOptions { Ads = AdsOverrides.Parse(ads) });
        var host = game.Host;
        var mediation = (SimulatedMediation)game.Services.Mediation;
        var appOpen = (SimulatedAppOpenNetwork)game.Services.AppOpen;
        var pressed = 0;
        mediation.Interstitial.Displayed += (_, _) => InterstitialsAfter.Add(pressed);
        var gameplay = new GameplaySettings();
        GameplayScene.Register(game.Engine, gameplay);
        LoadingScene.Register(game.Engine, gameplay);
        game.Engine.Scenes.Load(LoadingScene.Name);
        var loading = game.Engine.FindFirst<UILoading>()!;
        host.Step();
        Assert.True(SpinWait.SpinUntil(() => loading.AsyncOperation!.Preparation.IsCompleted, TimeSpan.FromSeconds(30)), "the game scene was not prepared");
        for (var frame = 0; UIManager.Instance is null; frame++)
        {
            Assert.True(frame < 60 * 60, "the loading screen never handed over");
            if (appOpen.Showing is { } ad)
            {
                AppOpenAds++;
                Close(host, ad);
            }
            host.Step();
        }
        for (var i = 0; i < levels; i++)
        {
            var ui = UIManager.Instance!;
            var level = GameManager.Instance!.currentLevel;
            var shownAt = game.Engine.Time.Time;
            if (ui.IsTut && GameManager.Instance.playerData.level == 2)
            {
                Assert.True(host.Until(() => ui.buttonHint.LocalScale.X == 1f, 120), "the second level's hint button never came");
                host.Tap(ScreenHost.Centre(ui.buttonHint));
            }
            var answer = GameManager.Instance.objlevel!.GetBehaviourInChildren<LevelSolution>()!.solution;
            host.StepSeconds(SecondsPerLevel - 3f);
            host.Drag(answer);
            Assert.True(GameManager.Instance.IsWin, $"level {level}'s answer did not win");
            Assert.True(host.Until(() => ui.buttonNext.LocalScale.X == 1f, 600), "the next button never came");
            host.StepSeconds(Math.Max(0f, (float)(shownAt + SecondsPerLevel - game.Engine.Time.Time)));
            // The rating popup that comes with some next buttons is closed with Esc.
            while (game.Engine.Back.Count > 0)
            {
                host.Back();
                host.Step(2);
            }
            pressed = level;
            host.Tap(ScreenHost.Centre(ui.buttonNext));
            host.Step();
            if (mediation.Showing is { } interstitial)
                Close(host, interstitial);
            Assert.True(host.Until(() => GameManager.Instance.currentLevel == level + 1 && !GameManager.Instance.IsWin, 600), $"level {level + 1} never came");
        }
    }

    public void Dispose() => folder.Dispose();

    private static void Close(HeadlessHost host, FullScreenAdOverlay ad)
    {
        Assert.True(host.Until(() => ad.CloseButton.Node.ActiveSelf, 60 * 60), "an ad never offered its close");
        host.Tap(ScreenHost.Centre(ad.CloseButton.Node));
        host.Step(2);
    }
}
