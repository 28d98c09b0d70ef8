using System.Text.Json;

namespace Scrivolo.Services;

/// <summary>
/// Our remote configuration and analytics service: values are a JSON object of key to number-as-text, read over HTTP
/// from <see cref="RemoteConfigSource.Url"/> or from a file in the data folder; events go to <see cref="AnalyticsStore"/>.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService, IDisposable
{
    private readonly string dataFolder;
    private readonly Uri? url;
    private readonly TimeSpan timeout;
    private readonly HttpClient http = new();
    private readonly string session;
    private readonly Func<DateTime> utcNow;
    private volatile IReadOnlyDictionary<string, string> fetched = new Dictionary<string, string>();
    private volatile IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();
    private volatile int lastFetchStatus = (int)LastFetchStatus.Pending;

    public LocalRemoteConfigService(string dataFolder, Uri? url, TimeSpan timeout, string session, Func<DateTime> utcNow)
    {
        this.session = session;
        this.dataFolder = dataFolder;
        this.url = url;
        this.timeout = timeout;
        this.utcNow = utcNow;
        Store = new AnalyticsStore(Path.Combine(dataFolder, AnalyticsStore.FileName));
    }

    // A desktop has no push messaging: listeners are accepted and never called.
    public event EventHandler<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event EventHandler<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public AnalyticsStore Store { get; }

    public bool CollectionEnabled { get; private set; }

    public LastFetchStatus LastFetchStatus => (LastFetchStatus)lastFetchStatus;

    // Nothing on a desktop can be missing: the service is always available.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    // Events logged before collection is switched on are kept as well: nothing is lost at start-up.
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Store.Add(new AnalyticsEvent(name, parameters, utcNow(), session));

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lastFetchStatus = (int)LastFetchStatus.Pending;
        return Task.Run(async () =>
        {
            try
            {
                fetched = Parse(await ReadDocumentAsync());
                lastFetchStatus = (int)LastFetchStatus.Success;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or UnauthorizedAccessException or JsonException)
            {
                lastFetchStatus = (int)LastFetchStatus.Failure;
            }
        });
    }

    public Task<bool> ActivateAsync()
    {
        var changed = !ReferenceEquals(active, fetched);
        active = fetched;
        return Task.FromResult(changed);
    }

    public string GetValue(string key) => active.TryGetValue(key, out var value) ? value : "";

    /// <summary>Writes every queued event and stops the writer.</summary>
    public void Dispose()
    {
        Store.Dispose();
        http.Dispose();
    }

    private async Task<string> ReadDocumentAsync()
    {
        if (url is null)
            return await File.ReadAllTextAsync(Path.Combine(dataFolder, RemoteConfigSource.FileName));
        using var cancel = new CancellationTokenSource(timeout);
        using var response = await http.GetAsync(url, cancel.Token);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(cancel.Token);
    }

    // Values may be written as texts or as bare numbers; anything else counts as not defined.
    private static Dictionary<string, string> Parse(string document)
    {
        using var json = JsonDocument.Parse(document);
        if (json.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the remote configuration is not a JSON object");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in json.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
                values[property.Name] = property.Value.GetString()!;
            else if (property.Value.ValueKind == JsonValueKind.Number)
                values[property.Name] = property.Value.GetRawText();
        }
        return values;
    }
}
