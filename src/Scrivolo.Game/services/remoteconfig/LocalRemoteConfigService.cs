using System.Diagnostics;
using System.Text.Json;
using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Services.Analytics;

namespace Scrivolo.Services.RemoteConfig;

/// <summary>
/// Our remote configuration and analytics service: values are a JSON object of key to number-as-text, read over HTTP
/// from a URL or from "remote-config.json" in the data folder; events go to the <see cref="AnalyticsStore"/>.
/// The request runs on a worker (it is real I/O) and its answer is handed to the main thread; its time limit runs in
/// game time, so the host's frames decide when a slow answer counts as failed. Call from the main thread.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService, IDisposable
{
    private readonly GameEngine engine;
    private readonly AnalyticsStore store;
    private readonly Uri? url;
    private readonly TimeSpan timeout;
    private readonly HttpClient http = new();
    private readonly string session;
    private readonly object progress = new();
    private IReadOnlyDictionary<string, string> fetched = new Dictionary<string, string>();
    private IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();
    private int requestsInFlight;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public LocalRemoteConfigService(GameEngine engine, AnalyticsStore store, Uri? url, TimeSpan timeout, string session)
    {
        this.engine = engine;
        this.store = store;
        this.url = url;
        this.timeout = timeout;
        this.session = session;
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

    public bool CollectionEnabled { get; private set; }

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    // Nothing on a desktop can be missing: the service is always available.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    // Events logged before collection is switched on are kept as well: nothing is lost at start-up.
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        store.Add(new AnalyticsEvent(name, parameters, engine.Clock.UtcNow, session));

    /// <summary>Fetches the values; the task ends on the main thread once the answer (or the failure) has been taken in.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = LastFetchStatus.Pending;
        var done = new TaskCompletionSource();
        var cancel = new CancellationTokenSource();
        var limit = engine.Timers.After(timeout.TotalSeconds, cancel.Cancel);
        lock (progress)
            requestsInFlight++;
        Task.Run(async () =>
        {
            IReadOnlyDictionary<string, string>? values = null;
            try
            {
                values = Parse(await ReadDocumentAsync(cancel.Token));
            }
            catch (Exception e)
            {
                // Whatever went wrong (no answer, too big, not UTF-8, not JSON, a file that cannot be read), the fetch
                // failed and the status says so: it must never stay pending.
                LogFailure(e, cancel.IsCancellationRequested);
            }
            // Handed over before the request counts as finished, so a flush means the answer is waiting for the next frame.
            engine.Dispatcher.Post(() =>
            {
                limit.Cancel();
                cancel.Dispose();
                if (values is not null)
                    fetched = values;
                LastFetchStatus = values is null ? LastFetchStatus.Failure : LastFetchStatus.Success;
                done.SetResult();
            });
            lock (progress)
            {
                requestsInFlight--;
                Monitor.PulseAll(progress);
            }
        });
        return done.Task;
    }

    public Task<bool> ActivateAsync()
    {
        var changed = !ReferenceEquals(active, fetched);
        active = fetched;
        return Task.FromResult(changed);
    }

    public string GetValue(string key) => active.TryGetValue(key, out var value) ? value : "";

    /// <summary>
    /// Waits until every request has ended and handed its answer to the main thread; false if that took longer than
    /// <paramref name="wait"/>. Tests wait on it instead of sleeping.
    /// </summary>
    public bool Flush(TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        lock (progress)
        {
            while (requestsInFlight > 0)
            {
                var left = wait - clock.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(progress, left))
                    return requestsInFlight == 0;
            }
            return true;
        }
    }

    /// <summary>Ends the requests still running.</summary>
    public void Dispose() => http.Dispose();

    // One line for each failed fetch. Without a file of values the game simply runs on its own, as it does out of the
    // box: that is said, not warned about. The address is named without its user part or query, which may hold a key.
    private void LogFailure(Exception e, bool timedOut)
    {
        if (url is null)
        {
            if (e is FileNotFoundException)
                Log.Info($"There is no {RemoteConfigSource.FileName} in the data folder; the game runs on its own tuned values.");
            else
                Log.Warning($"The remote configuration in {RemoteConfigSource.FileName} could not be used ({e.Message}); the game keeps the tuned values it has.");
            return;
        }
        var address = url.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        var reason = timedOut ? $"no answer within {timeout.TotalSeconds:0.#} s" : e.Message;
        Log.Warning($"The remote configuration could not be fetched from {address} ({reason}); the game keeps the tuned values it has.");
    }

    // The document's bytes, refused past the size limit however the source sends them.
    private async Task<byte[]> ReadDocumentAsync(CancellationToken cancel)
    {
        if (url is null)
        {
            await using var file = engine.Files.OpenRead(RemoteConfigSource.FileName, RemoteConfigSource.MaxBytes)
                ?? throw new FileNotFoundException($"There is no {RemoteConfigSource.FileName}.");
            return await ReadCappedAsync(file, cancel);
        }
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > RemoteConfigSource.MaxBytes)
            throw new InvalidDataException($"The remote configuration is larger than {RemoteConfigSource.MaxBytes} bytes.");
        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        return await ReadCappedAsync(body, cancel);
    }

    private static async Task<byte[]> ReadCappedAsync(Stream source, CancellationToken cancel)
    {
        var buffer = new byte[RemoteConfigSource.MaxBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await source.ReadAsync(buffer.AsMemory(length), cancel)) > 0)
            length += read;
        if (length > RemoteConfigSource.MaxBytes)
            throw new InvalidDataException($"The remote configuration is larger than {RemoteConfigSource.MaxBytes} bytes.");
        return buffer[..length];
    }

    // JSON is UTF-8 whatever charset a server names; values may be written as texts or as bare numbers, and anything
    // else counts as not defined.
    private static Dictionary<string, string> Parse(byte[] document)
    {
        var bytes = document.AsMemory();
        if (bytes.Span.StartsWith(Utf8ByteOrderMark))
            bytes = bytes[Utf8ByteOrderMark.Length..];
        using var json = JsonDocument.Parse(bytes);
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
