using Scrivolo.Engine.Hosting;
using Scrivolo.Foundation;
using Scrivolo.Services;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class RemoteConfigManagerTests : IDisposable
{
    private const string Good =
        """{"TimeInterval":"30","TimeAutoInterval":"45.5","LevelAds":"4.9","OpenAds":"-1.5","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12.7","TimeButtonHint":"1","TimeAutoShowHint":"1"}""";

    private readonly HeadlessHost host;

    public RemoteConfigManagerTests()
    {
        StaticState.ResetAll();
        host = new HeadlessHost();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        host.Dispose();
    }

    private RemoteConfigManager Start()
    {
        var manager = RemoteConfigManager.Instance;
        Assert.True(host.Pump(() => manager.StartupFinished.IsCompleted), "the start-up did not finish");
        return manager;
    }

    private void StartWith(string body, TimeSpan delay = default)
    {
        using var server = new LocalHttpServer(body, delay);
        RemoteConfigSource.Url = server.Url;
        Start();
    }

    private void AssertNothingWritten()
    {
        Assert.False(host.Engine.Preferences.HasKey(Config.TimeInterval));
        Assert.False(host.Engine.Preferences.HasKey(Config.LevelAds));
        Assert.False(host.Engine.Preferences.HasKey(Config.TimeLoading));
        Assert.False(host.Engine.Preferences.HasKey(Config.TimeAutoShowHint));
    }

    [Fact]
    public void GoodDocumentCopiesAllNineTruncatedTowardZero()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // A comma-decimal culture must not change how the values are read.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            StartWith(Good);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }

        var preferences = host.Engine.Preferences;
        Assert.Equal(30, preferences.GetInt(Config.TimeInterval));
        Assert.Equal(45, preferences.GetInt(Config.TimeAutoInterval));
        Assert.Equal(4, preferences.GetInt(Config.LevelAds));
        Assert.Equal(-1, preferences.GetInt(Config.OpenAds));
        Assert.Equal(3, preferences.GetInt(Config.LevelOpenAds));
        Assert.Equal(2, preferences.GetInt(Config.DistanceLevelAds));
        Assert.Equal(12f, preferences.GetFloat(Config.TimeLoading));
        Assert.Equal(0, preferences.GetInt(Config.TimeLoading));
        Assert.Equal(1, preferences.GetInt(Config.TimeButtonHint));
        Assert.Equal(1, preferences.GetInt(Config.TimeAutoShowHint));
        Assert.Equal(DependencyStatus.Available, RemoteConfigManager.Instance.dependencyStatus);
    }

    [Theory]
    [InlineData("""{"TimeInterval":"30","TimeAutoInterval":"1","LevelAds":"4","OpenAds":"1","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12","TimeButtonHint":"1"}""")]
    [InlineData("""{"TimeInterval":"30","TimeAutoInterval":"1","LevelAds":"4","OpenAds":"1","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12","TimeButtonHint":"1","TimeAutoShowHint":"yes"}""")]
    [InlineData("""{"TimeInterval":"30","TimeAutoInterval":"1","LevelAds":"4,5","OpenAds":"1","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12","TimeButtonHint":"1","TimeAutoShowHint":"1"}""")]
    [InlineData("""{"TimeInterval":"30","TimeAutoInterval":"1","LevelAds":"NaN","OpenAds":"1","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12","TimeButtonHint":"1","TimeAutoShowHint":"1"}""")]
    [InlineData("""{"TimeInterval":"30", "LevelAds": """)]
    [InlineData("""["TimeInterval", "30"]""")]
    public void IncompleteOrBrokenDocumentWritesNothing(string body)
    {
        StartWith(body);

        AssertNothingWritten();
    }

    [Fact]
    public void BrokenDocumentKeepsTheValuesOfTheLastCompletePass()
    {
        host.Engine.Preferences.SetInt(Config.LevelAds, 7);

        StartWith(Good.Replace("\"1\"}", "\"\"}", StringComparison.Ordinal));

        Assert.Equal(7, host.Engine.Preferences.GetInt(Config.LevelAds));
        Assert.False(host.Engine.Preferences.HasKey(Config.TimeInterval));
    }

    [Fact]
    public void SlowAnswerTimesOutAndWritesNothing()
    {
        RemoteConfigSource.Timeout = TimeSpan.FromMilliseconds(200);

        StartWith(Good, delay: TimeSpan.FromSeconds(2));

        Assert.Equal(LastFetchStatus.Failure, OutsideServices.RemoteConfig.LastFetchStatus);
        AssertNothingWritten();
    }

    [Fact]
    public void NoServerAtAllWritesNothing()
    {
        using (var gone = new LocalHttpServer(Good))
            RemoteConfigSource.Url = gone.Url;

        Start();

        Assert.Equal(LastFetchStatus.Failure, OutsideServices.RemoteConfig.LastFetchStatus);
        AssertNothingWritten();
    }

    [Fact]
    public void WithoutAUrlTheFileInTheDataFolderIsTheSource()
    {
        File.WriteAllText(Path.Combine(host.DataFolder, RemoteConfigSource.FileName), Good);

        Start();

        Assert.Equal(4, host.Engine.Preferences.GetInt(Config.LevelAds));
    }

    [Fact]
    public void WithoutAUrlOrAFileTheFetchFailsAsOffline()
    {
        Start();

        Assert.Equal(LastFetchStatus.Failure, OutsideServices.RemoteConfig.LastFetchStatus);
        AssertNothingWritten();
    }

    [Fact]
    public void TheStartUpRunsOnceAndACopyIsRemoved()
    {
        using var server = new LocalHttpServer(Good);
        RemoteConfigSource.Url = server.Url;
        var first = RemoteConfigManager.Instance;
        var copy = host.Engine.CreateNode("Copy").AddBehaviour<RemoteConfigManager>();

        Assert.True(host.Pump(() => first.StartupFinished.IsCompleted));
        host.Step(5);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void LoggedEventsAreRecordedInOrderWithTheirParameters()
    {
        var manager = Start();

        manager.LogEvent("level_win_6");
        manager.LogEvent("ad_impression", AnalyticsParameter.Of("ad_platform", "p"), AnalyticsParameter.Of("value", 0.01));

        var events = RemoteConfigManager.Recorder.Events;
        Assert.Equal(["level_win_6", "ad_impression"], events.Select(e => e.Name));
        Assert.Equal(["ad_platform", "value"], events[1].Parameters.Select(p => p.Name));
        Assert.Equal(0.01, events[1].Parameters[1].Number);
        Assert.Equal(OutsideServices.Session, events[0].Session);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/config.json", true)]
    [InlineData("https://example.org/c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("config.json", false)]
    public void OnlyHttpAddressesAreTaken(string text, bool taken)
    {
        if (taken)
            Assert.Equal(text, RemoteConfigSource.ParseUrl(text).ToString());
        else
            Assert.Throws<FormatException>(() => RemoteConfigSource.ParseUrl(text));
    }
}
