/*
 * Loads one app-open ad, offers it to a caller, and handles a banner from the same network. Start
 * initialises the network with LoadAd as its callback, so the first ad is requested once the
 * network answers. ShowAdIfAvailable either fails at once or shows the ad and keeps both actions;
 * the ad's events then choose which of them InvokeEventAd runs at the end of the frame. Both
 * outcomes also ask AdsManager for its banner, if that manager exists.
 */
using System.Collections;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Routines;
using Scrivolo.Foundation;

namespace Scrivolo.Services.Ads;

/// <summary>The app-open ad offered at the end of the loading screen, and the second network's banner.</summary>
public sealed class AppOpenAdsManager : Behaviour
{
    private static AppOpenAdsManager? _instance;

    /// <summary>
    /// The static event is cleared along with the instance, so subscribers from before a reset are
    /// not called afterwards.
    /// </summary>
    static AppOpenAdsManager() => StaticState.Register(static () =>
    {
        _instance = null;
        InvokeOpenAds = null;
    });

    /// <summary>
    /// Raised with true as soon as the ad is closed, before the caller's completion action, which
    /// waits for the end of the frame.
    /// </summary>
    public static event EventCloseOpenAds? InvokeOpenAds;

    private IAppOpenAd? ad;
    private bool isShowingAd;
    private DateTime loadTime;
    private IAppOpenBanner? bannerView;
    private bool isBannerShow;
    private Action? m_OnCompleteShowAd;
    private Action? m_OnFailShowAd;
    public string popupOpenAd = "";

    public static AppOpenAdsManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Whether an app-open ad is on screen now.</summary>
    public bool IsShowingAd => isShowingAd;

    private IAppOpenNetwork Network => Engine.Services().AppOpen;

    /// <summary>
    /// An ad expires four hours after loading: one loaded at 10:00 can be shown at 13:59, but not
    /// at 14:00, when the difference is exactly 4.0.
    /// </summary>
    private bool IsAdAvailable => ad is not null && (Engine.Clock.UtcNow - loadTime).TotalHours < 4.0;

    public void LoadAd() => Network.LoadAppOpenAd(popupOpenAd, (loaded, error) =>
    {
        // A failed load returns before touching the fields, so an ad loaded earlier stays with its
        // own load time.
        if (loaded is null)
        {
            Log.Info($"Failed to load the ad. (reason: {error})");
            return;
        }
        ad = loaded;
        loadTime = Engine.Clock.UtcNow;
        Log.Info("Open App Loaded");
    });

    public void ShowAdIfAvailable(Action? callbackDone, Action? callbackFail)
    {
        if (!IsAdAvailable || isShowingAd)
        {
            AdsManager.Instance?.ShowBanner();
            callbackFail?.Invoke();
            Log.Info("Fail Open Ads");
            return;
        }
        var shown = ad!;
        shown.Closed += HandleAdDidDismissFullScreenContent;
        shown.FailedToShow += HandleAdFailedToPresentFullScreenContent;
        shown.Shown += HandleAdDidPresentFullScreenContent;
        shown.ImpressionRecorded += HandleAdDidRecordImpression;
        shown.Paid += HandlePaidEvent;
        shown.Show();
        m_OnCompleteShowAd = callbackDone;
        // Kept so a failure to show still lets the loading screen start the game.
        m_OnFailShowAd = callbackFail;
        AdsManager.Instance?.ShowBanner();
    }

    public void ShowBanner()
    {
        // Repeated calls do nothing while a banner is up. HideBanner lowers the flag, so the next
        // call requests a new banner.
        if (!isBannerShow)
            RequestBanner();
    }

    public void RequestBanner()
    {
        bannerView = Network.CreateBanner(Engine.Services().Ads.AppOpenBannerUnit);
        bannerView.Load();
        isBannerShow = true;
    }

    public void HideBanner()
    {
        if (!isBannerShow)
            return;
        bannerView?.Hide();
        isBannerShow = false;
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Engine.Destroy(Node);
            return;
        }
        Engine.DontDestroyOnLoad(Node);
        _instance = this;
        popupOpenAd = Engine.Services().Ads.AppOpenUnit;
    }

    protected override void Start() => Network.Initialize(LoadAd);

    private void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    private void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    private void HandlePaidEvent(double value) { }

    private void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        // A closed ad is used up; with the field null, IsAdAvailable refuses further requests
        // until another load succeeds.
        ad = null;
        isShowingAd = false;
        m_OnFailShowAd = null;
        InvokeOpenAds?.Invoke(true);
        StartRoutine(InvokeEventAd());
    }

    private void HandleAdFailedToPresentFullScreenContent(string error)
    {
        Log.Info($"Failed to present the ad (reason: {error})");
        ad = null;
        LoadAd();
        // InvokeEventAd runs only the completion slot, so the failure action is moved there,
        // replacing the completion action.
        m_OnCompleteShowAd = m_OnFailShowAd;
        m_OnFailShowAd = null;
        StartRoutine(InvokeEventAd());
    }

    private IEnumerator InvokeEventAd()
    {
        yield return WaitForEndOfFrame.Instance;
        // Read after the wait, not when the routine starts, and cleared before the call, so the
        // action can store a new one without it being wiped.
        var action = m_OnCompleteShowAd;
        m_OnCompleteShowAd = null;
        action?.Invoke();
    }
}
