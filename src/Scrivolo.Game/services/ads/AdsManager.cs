/*
 * Runs the life of mediated ads, from SDK start-up through loading and showing to revenue reports.
 * Awake keeps one instance and copies the unit ids, Start initialises the SDK, and its Initialized
 * event attaches the handlers and asks for the first full-screen ads. A show call stores the
 * caller's actions and raises a showing flag; the SDK's later events take those actions out, lower
 * the flag and load the next ad. Actions taken by an event run at the end of the frame through
 * InvokeEventAd, while a refused request gets its failure action at once.
 */
using System.Collections;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Routines;
using Scrivolo.Foundation;
using Scrivolo.Services.Analytics;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.Services.Ads;

/// <summary>
/// Interstitials, rewarded videos and the banner through the mediation SDK: keeps one full-screen ad of each kind
/// loaded, retries failed loads three times, and reports every impression's revenue. Callers decide when to ask.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string MediationProvider = "scrivolo_mediation";
    public const string AttributionMediationId = "scrivolo_mediation_sdk";

    private static AdsManager? _instance;

    /// <summary>
    /// Gives StaticState a reset action, so that a manager from before the reset is no longer
    /// returned by Instance.
    /// </summary>
    static AdsManager() => StaticState.Register(static () => _instance = null);

    // One slot per kind, filled only by a request whose ad is shown: a request that finds none ready (or comes while an
    // ad of its kind is on screen) runs its failure action and leaves the waiting caller's action alone.
    private Action? m_OnCompleteShowAd;
    private Action? m_OnDisplayFailed;
    private Action? m_OnRewardEarned;
    /// <summary>
    /// True from the show call until the SDK reports the ad hidden or failed to display. Meanwhile
    /// a second request is refused, as it would overwrite the actions of the caller still waiting.
    /// </summary>
    private bool interstitialShowing;
    private bool rewardedShowing;
    public string popup = "";
    public string reward = "";
    public string banner = "";
    public int countPopup;
    public int countReward;
    public int countBanner;

    /// <summary>
    /// Null both before the first Awake and after the held manager is destroyed, so callers need a
    /// null check, and a later manager can take the place of a destroyed one.
    /// </summary>
    public static AdsManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    private IMediationSdk Sdk => Engine.Services().Mediation;

    public void ShowInterstitialAd(Action? onCompleteShowAd, Action? callBack)
    {
        if (interstitialShowing || !Sdk.IsInterstitialReady(popup))
        {
            callBack?.Invoke();
            return;
        }
        // The actions and the flag are set before the SDK call, so an event raised from inside
        // that call already finds them.
        m_OnCompleteShowAd = onCompleteShowAd;
        // Kept so a display failure still lets the caller go on.
        m_OnDisplayFailed = callBack;
        interstitialShowing = true;
        Sdk.ShowInterstitial(popup);
        // Hiding this ad starts a new load; a zero count gives that load its full three retries.
        countPopup = 0;
    }

    /// <summary>
    /// Shows a rewarded video, introduced as watched for <paramref name="placement"/>; <paramref name="onCompleteShowAd"/>
    /// runs once its reward is earned, <paramref name="callbackFail"/> at once when none is ready.
    /// </summary>
    public void ShowRewardedAd(Action? onCompleteShowAd, Action? callbackFail, AdPlacement placement = AdPlacement.Hint)
    {
        if (rewardedShowing || !Sdk.IsRewardedAdReady(reward))
        {
            callbackFail?.Invoke();
            return;
        }
        // Held until the reward event takes it; if the video is hidden or fails to display first,
        // it is dropped without running.
        m_OnRewardEarned = onCompleteShowAd;
        rewardedShowing = true;
        Sdk.ShowRewardedAd(reward, placement);
        countReward = 0;
    }

    public void ShowBanner()
    {
        Sdk.ShowBanner(banner);
        // Gives banner load failures after this point three fresh retries.
        countBanner = 0;
    }

    public void HideBanner() => Sdk.HideBanner(banner);

    public bool IsPopupReady() => Sdk.IsInterstitialReady(popup);

    public void InitMediation()
    {
        // The key goes in before Initialize, so the SDK has it when it starts.
        Sdk.SetSdkKey(Engine.Services().Ads.SdkKey);
        Sdk.Initialize();
        Sdk.Initialized += OnMediationInitialized;
    }

    public void InitializeBannerAds()
    {
        CreateBanner();
        Sdk.Banner.LoadFailed += OnBannerLoadFailed;
        Sdk.Banner.RevenuePaid += OnAdRevenuePaidEvent;
    }

    public void InitPopupAds()
    {
        var events = Sdk.Interstitial;
        events.Loaded += static (_, _) => { };
        events.LoadFailed += OnInterstitialLoadFailed;
        events.Displayed += static (_, _) => { };
        events.Clicked += static (_, _) => { };
        events.Hidden += OnInterstitialHidden;
        events.DisplayFailed += OnInterstitialDisplayFailed;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        // Comes after the handlers are attached, so a failure of this first load is retried as
        // well.
        LoadInterstitial(popup);
    }

    public void InitRewardedAds()
    {
        var events = Sdk.Rewarded;
        events.Loaded += static (_, _) => { };
        events.LoadFailed += OnRewardedLoadFailed;
        events.Displayed += static (_, _) => { };
        events.Clicked += static (_, _) => { };
        events.Hidden += OnRewardedHidden;
        events.DisplayFailed += OnRewardedDisplayFailed;
        events.ReceivedReward += OnRewardReceived;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        LoadRewardedAd(reward);
    }

    /// <summary>
    /// Records the impression in analytics only; OnAdRevenuePaidEvent, used for the other formats,
    /// also reports to attribution.
    /// </summary>
    public static void OnAdRevenuePaidEventMRec(string unitId, AdInfo info) => LogImpression(info);

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Engine.Destroy(Node);
        }
        else
        {
            Engine.DontDestroyOnLoad(Node);
            _instance = this;
            var settings = Engine.Services().Ads;
            // The load, show and banner calls read these fields, so they must be filled before the
            // SDK reports that it is initialised.
            popup = settings.InterstitialUnit;
            reward = settings.RewardedUnit;
            banner = settings.BannerUnit;
        }
        SocialStep();
    }

    protected override void Start() => InitMediation();

    private void SocialStep()
    {
        var social = Engine.Services().Social;
        // An SDK that is already running only needs the activation call; otherwise InitCallback
        // makes that call once initialisation has succeeded.
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        var time = Engine.Time;
        // The second callback stops scaled game time with 0 when it is passed false, and sets it
        // to 1 when it is passed true.
        social.Initialize(InitCallback, shown => time.TimeScale = shown ? 1f : 0f);
    }

    private void InitCallback()
    {
        var social = Engine.Services().Social;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            Log.Info("Failed to initialise the social SDK");
    }

    private void OnMediationInitialized()
    {
        // Has to run once only: a second run would add the same handlers again, and one impression
        // would then be reported twice.
        InitializeBannerAds();
        InitPopupAds();
        InitRewardedAds();
        Sdk.MRec.RevenuePaid += OnAdRevenuePaidEventMRec;
        Sdk.RequestAdvertisingIdentifier(static (id, tracking, error) =>
            Log.Info("advertisingId " + id + " " + (tracking ? "True" : "False") + " " + error));
    }

    private void CreateBanner()
    {
        Sdk.CreateBanner(banner);
        Sdk.SetBannerExtraParameter(banner, "adaptive_banner", "false");
    }

    private void LoadInterstitial(string id) => Sdk.LoadInterstitial(id);

    private void LoadRewardedAd(string id) => Sdk.LoadRewardedAd(id);

    private void OnInterstitialLoadFailed(string unitId, string error)
    {
        // Failures 1, 2 and 3 each ask for the ad again; the fourth makes the count 4, so it is
        // set back to 0 and no load follows. A successful load does not reset the count, only a
        // show or this branch does.
        if (++countPopup <= 3)
            LoadInterstitial(unitId);
        else
            countPopup = 0;
    }

    private void OnRewardedLoadFailed(string unitId, string error)
    {
        if (++countReward <= 3)
            LoadRewardedAd(unitId);
        else
            countReward = 0;
    }

    private void OnBannerLoadFailed(string unitId, string error)
    {
        // A banner is retried by creating it again, extra parameter included, under the same limit
        // of three as the other formats.
        if (++countBanner <= 3)
            CreateBanner();
        else
            countBanner = 0;
    }

    private void OnInterstitialHidden(string unitId, AdInfo info)
    {
        interstitialShowing = false;
        // Taken into a local and cleared before the routine starts: it runs at the end of the
        // frame, and by then a new request may have filled the slots with its own actions.
        var action = m_OnCompleteShowAd;
        m_OnCompleteShowAd = null;
        m_OnDisplayFailed = null;
        StartRoutine(InvokeEventAd(action));
        LoadInterstitial(unitId);
    }

    private void OnInterstitialDisplayFailed(string unitId, string error, AdInfo info)
    {
        interstitialShowing = false;
        LoadInterstitial(unitId);
        // The caller is waiting for one of its actions; the failure one lets its flow go on.
        var action = m_OnDisplayFailed;
        // The completion action is dropped here, so the caller gets exactly one of its two
        // actions.
        m_OnCompleteShowAd = null;
        m_OnDisplayFailed = null;
        StartRoutine(InvokeEventAd(action));
    }

    private void OnRewardReceived(string unitId, AdInfo info)
    {
        var action = m_OnRewardEarned;
        // Emptying the slot makes the reward run once, even if the event were raised again for the
        // same video.
        m_OnRewardEarned = null;
        StartRoutine(InvokeEventAd(action));
    }

    private void OnRewardedHidden(string unitId, AdInfo info)
    {
        rewardedShowing = false;
        // A video closed before its reward leaves its action here, and it must not be paid out by
        // a later video. A reward already received is unaffected, because its action has left the
        // slot.
        m_OnRewardEarned = null;
        LoadRewardedAd(unitId);
        Log.Info("Reward Done");
    }

    private void OnRewardedDisplayFailed(string unitId, string error, AdInfo info)
    {
        rewardedShowing = false;
        m_OnRewardEarned = null;
        LoadRewardedAd(unitId);
    }

    private void OnAdRevenuePaidEvent(string unitId, AdInfo info)
    {
        LogImpression(info);
        // The currency is fixed because AdInfo carries its revenue in USD; no conversion takes
        // place.
        Engine.Services().Attribution.TrackAdRevenue(new AdRevenueReport(
            MediationProvider,
            AttributionMediationId,
            info.Revenue,
            "USD",
            [
                new(AnalyticsParameterNames.AdSource, info.NetworkName),
                new(AnalyticsParameterNames.AdFormat, info.AdFormat),
                new(AnalyticsParameterNames.AdUnitName, info.AdUnitId),
            ]));
    }

    private static void LogImpression(AdInfo info) =>
        RemoteConfigManager.Instance.LogEvent(
            "ad_impression",
            AnalyticsParameter.Of("ad_platform", MediationProvider),
            AnalyticsParameter.Of("ad_source", info.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", info.AdUnitId),
            AnalyticsParameter.Of("ad_format", info.AdFormat),
            AnalyticsParameter.Of("value", info.Revenue),
            AnalyticsParameter.Of("currency", "USD"));

    // The action was taken from its slot when the network reported; it runs once this frame's own handling is over.
    private static IEnumerator InvokeEventAd(Action? action)
    {
        yield return WaitForEndOfFrame.Instance;
        action?.Invoke();
    }
}
