namespace Scrivolo.Services.Ads;

/// <summary>The second ad network, reduced to what the game uses; completions arrive on the main thread.</summary>
public interface IAppOpenNetwork
{
    void Initialize(Action onComplete);

    /// <summary>Loads a portrait app-open ad; the completion yields the ad, or null and the error's message.</summary>
    void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, string?> onComplete);

    IAppOpenBanner CreateBanner(string unitId);
}
