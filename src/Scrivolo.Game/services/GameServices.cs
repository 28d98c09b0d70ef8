using Scrivolo.Engine;
using Scrivolo.Services.Ads;
using Scrivolo.Services.Analytics;
using Scrivolo.Services.Notifications;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.Services;

/// <summary>
/// The outside services of one run of the game: built once from the options when the game boots, handed to the engine
/// it runs in (<see cref="GameServicesOfEngine.Services"/>), and disposed when it quits, which writes what they hold.
/// </summary>
public sealed record GameServices : IDisposable
{
    /// <summary>Names this run of the program in the analytics events.</summary>
    public required string Session { get; init; }

    /// <summary>Every analytics event logged in this run, kept in memory for tests and tools.</summary>
    public AnalyticsRecorder Recorder { get; init; } = new();

    public required AdsSettings Ads { get; init; }
    public required AnalyticsStore Analytics { get; init; }
    public required IRemoteConfigService RemoteConfig { get; init; }
    public required IMediationSdk Mediation { get; init; }
    public required IAppOpenNetwork AppOpen { get; init; }
    public required ISocialSdk Social { get; init; }
    public required IAttribution Attribution { get; init; }
    public required ILocalNotifications Notifications { get; init; }

    /// <summary>Whether the network can be reached; the hint asks it before it asks for a video.</summary>
    public required INetworkReachability Network { get; init; }

    /// <summary>The game's chances (the automatic hint's delay); tests give a fixed one.</summary>
    public Random Random { get; init; } = new();

    /// <summary>The services the game runs with: ours, over the data folder of <paramref name="engine"/>.</summary>
    public static GameServices Build(GameEngine engine, GameOptions options)
    {
        var session = Guid.NewGuid().ToString("N");
        var ads = AdsSettings.Load(engine.Files, options.Ads);
        var analytics = new AnalyticsStore(engine.Files);
        var network = new SimulatedReachability(ads.NetworkReachable);
        var caps = new FrequencyCaps(engine.Files, engine.Clock, ads);
        return new GameServices
        {
            Session = session,
            Ads = ads,
            Analytics = analytics,
            RemoteConfig = new LocalRemoteConfigService(engine, analytics, options.RemoteConfigUrl, options.RemoteConfigTimeout, session),
            Mediation = new SimulatedMediation(engine, ads, network, caps),
            AppOpen = new SimulatedAppOpenNetwork(engine, ads, network, caps),
            Social = new LocalSocialSdk(engine.Dispatcher),
            Attribution = new RecordingAttribution(),
            Notifications = new LocalNotifications(engine.Files, new FreedesktopNotifier()),
            Network = network,
        };
    }

    /// <summary>Ends the remote configuration's requests and writes every queued analytics event.</summary>
    public void Dispose()
    {
        (RemoteConfig as IDisposable)?.Dispose();
        Analytics.Dispose();
    }
}
