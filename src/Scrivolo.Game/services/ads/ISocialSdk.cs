namespace Scrivolo.Services.Ads;

/// <summary>The social SDK: only initialised and told of app activation.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onVisibility"/> is told whether the game is shown.</summary>
    void Initialize(Action onInitialized, Action<bool> onVisibility);

    void ActivateApp();
}
