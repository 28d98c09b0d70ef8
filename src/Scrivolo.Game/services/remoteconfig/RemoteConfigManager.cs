using System.Globalization;
using Scrivolo.Foundation;
using Scrivolo.Services.Analytics;
using Scrivolo.Settings;

namespace Scrivolo.Services.RemoteConfig;

/// <summary>
/// Starts the remote configuration and analytics service, copies the nine tuned values into the preference store,
/// and logs the game's analytics events.
/// </summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    private static readonly string[] RemoteKeys =
    [
        Config.TimeInterval, Config.TimeAutoInterval, Config.LevelAds, Config.OpenAds, Config.LevelOpenAds,
        Config.DistanceLevelAds, Config.TimeLoading, Config.TimeButtonHint, Config.TimeAutoShowHint,
    ];

    private readonly TaskCompletionSource startup = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Ends when the start-up sequence has stopped, whichever way it went.</summary>
    internal Task StartupFinished => startup.Task;

    private IRemoteConfigService Service => Engine.Services().RemoteConfig;

    public int GetMaxLevel() => 205;

    /// <summary>Logs an event with no parameters; returns at once.</summary>
    public void LogEvent(string name) => LogEvent(name, []);

    /// <summary>Logs an event with its parameters in order; returns at once.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var services = Engine.Services();
        services.Recorder.Add(new AnalyticsEvent(name, parameters, Engine.Clock.UtcNow, services.Session));
        services.RemoteConfig.LogEvent(name, parameters);
    }

    /// <summary>Fetches the remote values afresh; the task ends after the completion step has run on the main thread.</summary>
    public Task FetchDataAsync() => Service.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(Engine.Dispatcher, FetchComplete);

    public void OnTokenReceived(object? sender, string e) { }

    public void OnMessageReceived(object? sender, string e) { }

    protected override void Start()
    {
        var service = Service;
        service.TokenReceived += OnTokenReceived;
        service.MessageReceived += OnMessageReceived;
        service.CheckAndFixDependenciesAsync().ContinueOnMainThread(Engine.Dispatcher, check =>
        {
            if (check.IsCompletedSuccessfully)
                dependencyStatus = check.Result;
            if (dependencyStatus == DependencyStatus.Available)
                InitializeServices();
            else
                startup.TrySetResult();
        });
    }

    private void InitializeServices()
    {
        Service.SetAnalyticsCollectionEnabled(true);
        FetchDataAsync();
    }

    private void FetchComplete(Task fetch)
    {
        if (Service.LastFetchStatus != LastFetchStatus.Success)
        {
            startup.TrySetResult();
            return;
        }
        Service.ActivateAsync().ContinueOnMainThread(Engine.Dispatcher, _ =>
        {
            CopyPass();
            startup.TrySetResult();
        });
    }

    // All nine values or none: a value that is not a number leaves the store as the last complete pass left it.
    private void CopyPass()
    {
        Span<int> values = stackalloc int[RemoteKeys.Length];
        for (var i = 0; i < RemoteKeys.Length; i++)
        {
            if (!TryTruncate(Service.GetValue(RemoteKeys[i]), out values[i]))
                return;
        }
        var preferences = Engine.Preferences;
        for (var i = 0; i < RemoteKeys.Length; i++)
        {
            if (RemoteKeys[i] == Config.TimeLoading)
                preferences.SetFloat(RemoteKeys[i], values[i]);
            else
                preferences.SetInt(RemoteKeys[i], values[i]);
        }
    }

    // Decimal text with '.' whatever the device's language, truncated toward zero; numbers beyond 32 bits saturate.
    private static bool TryTruncate(string text, out int value)
    {
        value = 0;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            return false;
        value = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        return true;
    }
}
