using Scrivolo.Engine;
using Scrivolo.Foundation;

namespace Scrivolo.Services;

/// <summary>
/// The outside services of this process, made on first use from the current engine and the settings;
/// tests replace them before the services that use them start. <see cref="Shutdown"/> flushes them on quit.
/// </summary>
public static class OutsideServices
{
    private static IRemoteConfigService? remoteConfig;
    private static IMediationSdk? mediation;
    private static IAppOpenNetwork? appOpen;
    private static ISocialSdk? social;
    private static IAttribution? attribution;
    private static AdsSettings? ads;
    private static ILocalNotifications? notifications;

    static OutsideServices() => StaticState.Register(Shutdown);

    /// <summary>Names this run of the program in the analytics events.</summary>
    public static string Session { get; } = Guid.NewGuid().ToString("N");

    public static IRemoteConfigService RemoteConfig
    {
        get => remoteConfig ??= new LocalRemoteConfigService(
            GameEngine.Current.DataFolder, RemoteConfigSource.Url, RemoteConfigSource.Timeout, Session, static () => GameEngine.Current.Clock.UtcNow);
        set => remoteConfig = value;
    }

    /// <summary>The ad settings of this run: "ads.json" in the data folder, then the command line.</summary>
    public static AdsSettings Ads
    {
        get => ads ??= AdsSettings.Load(GameEngine.Current.DataFolder);
        set => ads = value;
    }

    public static IMediationSdk Mediation
    {
        get => mediation ??= new SimulatedMediation(Ads);
        set => mediation = value;
    }

    public static IAppOpenNetwork AppOpen
    {
        get => appOpen ??= new SimulatedAppOpenNetwork(Ads);
        set => appOpen = value;
    }

    public static ISocialSdk Social
    {
        get => social ??= new LocalSocialSdk();
        set => social = value;
    }

    public static IAttribution Attribution
    {
        get => attribution ??= new RecordingAttribution();
        set => attribution = value;
    }

    public static ILocalNotifications Notifications
    {
        get => notifications ??= new LocalNotifications(GameEngine.Current.DataFolder, new FreedesktopNotifier());
        set => notifications = value;
    }

    /// <summary>Writes pending analytics events and lets every service go; the desktop calls it when the game quits.</summary>
    public static void Shutdown()
    {
        (remoteConfig as IDisposable)?.Dispose();
        remoteConfig = null;
        mediation = null;
        appOpen = null;
        social = null;
        attribution = null;
        ads = null;
        notifications = null;
    }
}
