using Scrivolo.Foundation;

namespace Scrivolo.Settings;

/// <summary>The music setting's channel to every music source.</summary>
public static class DelegateManager
{
    static DelegateManager() => StaticState.Register(static () => OnStateMusic = null);

    /// <summary>Raised with true when music is muted, false when it plays again.</summary>
    public static event StateMusic? OnStateMusic;

    public static void OnStateMusicInvoke(bool state) => OnStateMusic?.Invoke(state);
}
