using Scrivolo.Engine;

namespace Scrivolo.Services.Ads;

/// <summary>Our social SDK: initialises at once (answering on the main thread) and records what it was told.</summary>
public sealed class LocalSocialSdk(MainThreadDispatcher dispatcher) : ISocialSdk
{
    private Action<bool>? visibility;

    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public void Initialize(Action onInitialized, Action<bool> onVisibility)
    {
        visibility = onVisibility;
        dispatcher.Post(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void ActivateApp() => Activations++;

    /// <summary>The desktop tells it when the window is hidden or shown again.</summary>
    public void SetGameShown(bool shown) => visibility?.Invoke(shown);
}
