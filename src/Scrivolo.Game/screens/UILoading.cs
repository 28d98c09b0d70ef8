using System.Collections;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// The first screen: loads "Gameplay" behind a filling bar with its activation held, then lets it take over, in the
/// first openings with the mediation banner, later after offering the app-open ad. A load that fails offers Retry or Quit.
/// </summary>
public sealed class UILoading : Behaviour
{
    /// <summary>Seconds an offered app-open ad may take to appear before the game starts without it.</summary>
    public const float AppOpenGrace = 5f;

    private const float FirstOpeningsFill = 2f;

    [RequiredReference] public Image foreground = null!;

    /// <summary>Seconds the bar takes to fill; a negative value fills at once.</summary>
    public float timeFill = 3f;

    public float timeLoad;

    /// <summary>Shown in place of the bar when the game scene cannot be loaded; holds the Retry and Quit buttons.</summary>
    [RequiredReference] public Node errorPanel = null!;

    [RequiredReference] public Button buttonRetry = null!;
    [RequiredReference] public Button buttonQuit = null!;

    /// <summary>The level the game scene opens on, so its art can be made ready while the bar fills.</summary>
    public GameplaySettings gameplay = new();

    private SceneLoadOperation? _asyncOperation;
    private bool released;
    private Task? firstLevelArt;
    private IPictureHold? firstLevelPictures;

    /// <summary>The pending load of the game scene; a retry replaces it.</summary>
    internal SceneLoadOperation? AsyncOperation => _asyncOperation;

    /// <summary>The reading of the first level's art started at load time, if there is a level to show.</summary>
    internal Task? FirstLevelArt => firstLevelArt;

    /// <summary>Whether the app-open decision has let the game scene go.</summary>
    public bool IsReleased => released;

    protected override void Awake()
    {
        buttonRetry.Clicked += Retry;
        buttonQuit.Clicked += Engine.Quit;
    }

    protected override void Start()
    {
        var stored = Engine.Preferences.GetFloat(Config.TimeLoading);
        timeLoad = stored == 0f ? 8f : stored;
        StartRoutine(FillAmountBG());
        StartRoutine(LoadScene());
    }

    // A failed load never activates: say so once and offer the way on.
    protected override void Update()
    {
        if (_asyncOperation is { Error: not null } && !errorPanel.ActiveSelf)
            errorPanel.SetActive(true);
    }

    private IEnumerator LoadScene()
    {
        BeginLoad();
        yield return new WaitUntil(() => _asyncOperation!.AllowSceneActivation);
    }

    private void BeginLoad()
    {
        PrepareFirstLevel();
        // The scene builds from the first level's document as it opens: its preparation waits for the worker on it.
        _asyncOperation = Engine.Scenes.LoadAsync(GameplayScene.Name, after: firstLevelArt);
        _asyncOperation.AllowSceneActivation = released;
    }

    // The one place the first level is made ready while the bar fills: its document is read, parsed and built once
    // on a worker (see GameManager.WarmUpLevel), then its pictures are held, which rasterises them on the renderer's
    // workers; the game scene's first frame parses and rasterises nothing and runs nothing for the first time. The
    // hold goes with this screen, once the level holds its own.
    private void PrepareFirstLevel()
    {
        if (firstLevelArt is not null || GameplayScene.FirstLevelName(Engine, gameplay) is not { } name)
            return;
        var engine = Engine;
        firstLevelArt = Task.Run(() => GameManager.WarmUpLevel(engine, name));
        StartRoutine(HoldFirstLevelPictures(name));
    }

    private IEnumerator HoldFirstLevelPictures(string name)
    {
        yield return new WaitUntil(() => firstLevelArt!.IsCompleted);
        // A document that cannot be read fails the game scene's load, which says so.
        if (firstLevelArt!.IsCompletedSuccessfully)
            firstLevelPictures = Engine.PreparePictures(name);
    }

    protected override void OnDestroy() => firstLevelPictures?.Dispose();

    private IEnumerator FillAmountBG()
    {
        yield return new WaitForSeconds(1f);
        var preferences = Engine.Preferences;
        if (preferences.GetInt(Config.Session_Open) < preferences.GetInt(Config.OpenAds))
            timeFill = FirstOpeningsFill;
        // A tween cannot run backwards in time: a negative (or unusable) fill time fills at once.
        var seconds = float.IsFinite(timeFill) && timeFill > 0f ? timeFill : 0f;
        foreground.TweenFill(1f, seconds).OnComplete(AppOpenDecision);
    }

    private void AppOpenDecision()
    {
        var preferences = Engine.Preferences;
        var openAds = preferences.GetInt(Config.OpenAds);
        if (openAds == 0)
            openAds = 1;
        if (preferences.GetInt(Config.Session_Open) < openAds)
        {
            Release();
            AdsManager.Instance?.ShowBanner();
            return;
        }
        if (AppOpenAdsManager.Instance is not { } appOpen)
        {
            Release();
            return;
        }
        appOpen.ShowAdIfAvailable(Release, Release);
        if (!released)
            Engine.Timers.After(AppOpenGrace, GiveUpOnSilentAd);
    }

    // An ad network that neither shows the ad nor reports a failure must not keep the player on this screen.
    private void GiveUpOnSilentAd()
    {
        if (released || AppOpenAdsManager.Instance is { IsShowingAd: true })
            return;
        Log.Warning($"The app-open ad neither showed nor failed within {AppOpenGrace} s; the game starts without it.");
        Release();
    }

    // Runs once, whichever of the app-open service's actions (or the grace timer) arrives first.
    private void Release()
    {
        if (released)
            return;
        released = true;
        if (_asyncOperation is not null)
            _asyncOperation.AllowSceneActivation = true;
        var preferences = Engine.Preferences;
        preferences.SetInt(Config.Session_Open, preferences.GetInt(Config.Session_Open) + 1);
    }

    private void Retry()
    {
        if (_asyncOperation is not { Error: not null })
            return;
        errorPanel.SetActive(false);
        Log.Info("Loading the game scene again.");
        BeginLoad();
    }
}
