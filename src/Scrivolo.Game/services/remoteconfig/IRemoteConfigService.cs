using Scrivolo.Services.Analytics;
namespace Scrivolo.Services.RemoteConfig;

/// <summary>The remote configuration, analytics and messaging service, reduced to what the game uses.</summary>
public interface IRemoteConfigService
{
    event EventHandler<string>? TokenReceived;

    event EventHandler<string>? MessageReceived;

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Fetches the remote values; a zero <paramref name="cacheExpiration"/> always asks the source.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the fetched values the active ones.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key as text; a key the source does not define reads as empty text.</summary>
    string GetValue(string key);
}
