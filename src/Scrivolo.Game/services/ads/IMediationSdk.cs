namespace Scrivolo.Services.Ads;

/// <summary>The ad mediation SDK, reduced to what the game uses. Notifications arrive on the main thread.</summary>
public interface IMediationSdk
{
    bool IsInitialized { get; }

    event Action? Initialized;

    MediationAdEvents Interstitial { get; }
    MediationAdEvents Rewarded { get; }
    MediationAdEvents Banner { get; }
    MediationAdEvents MRec { get; }

    void SetSdkKey(string key);
    void Initialize();

    void LoadInterstitial(string unitId);
    bool IsInterstitialReady(string unitId);
    void ShowInterstitial(string unitId);

    void LoadRewardedAd(string unitId);
    bool IsRewardedAdReady(string unitId);
    /// <summary>Shows the rewarded video of <paramref name="unitId"/>, introduced as what it is watched for.</summary>
    void ShowRewardedAd(string unitId, AdPlacement placement);

    /// <summary>Creating a banner is its load request; it stays hidden until shown.</summary>
    void CreateBanner(string unitId);
    void SetBannerExtraParameter(string unitId, string name, string value);
    void ShowBanner(string unitId);
    void HideBanner(string unitId);

    /// <summary>Asks for the advertising identifier: the identifier, whether tracking is on, and an error text.</summary>
    void RequestAdvertisingIdentifier(Action<string, bool, string> callback);
}
