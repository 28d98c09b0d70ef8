using Scrivolo.Engine.Hosting;
using Scrivolo.Services;
using Scrivolo.Services.Analytics;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Services;

/// <summary>
/// The fetch is real I/O on a worker: the tests wait for it with the service's flush, never by sleeping, and its time
/// limit runs in game time, so frames decide when a slow answer has failed.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RemoteConfigManagerTests : IDisposable
{
    /// <summary>
    /// Fractions and a negative value make the rounding visible. Other tests build their bodies by
    /// editing this text, so it has to end in "1"}, hold 4.9 once and stay pure ASCII, which keeps
    /// character positions equal to byte positions.
    /// </summary>
    private const string Good =
        """{"TimeInterval":"30","TimeAutoInterval":"45.5","LevelAds":"4.9","OpenAds":"-1.5","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12.7","TimeButtonHint":"1","TimeAutoShowHint":"1"}""";

    // Only a safety net for a broken build: a fetch from 127.0.0.1 ends in milliseconds.
    private static readonly TimeSpan IoWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Stays null in tests that never build a host, such as the URL parsing ones, which is why
    /// Dispose checks for it.
    /// </summary>
    private GameHost? game;

    private HeadlessHost Host => game!.Host;

    /// <summary>
    /// The cast to the local implementation gives the tests Flush and LastFetchStatus.
    /// </summary>
    private LocalRemoteConfigService Remote => (LocalRemoteConfigService)game!.Services.RemoteConfig;

    public void Dispose() => game?.Dispose();

    private void Begin(Uri? url = null, TimeSpan? timeout = null) =>
        game = new GameHost(game: new GameOptions { RemoteConfigUrl = url, RemoteConfigTimeout = timeout ?? RemoteConfigSource.DefaultTimeout });

    /// <summary>
    /// Builds a host without a URL when the test has not called Begin, so a bare Start() is the
    /// offline case.
    /// </summary>
    private RemoteConfigManager Start()
    {
        if (game is null)
            Begin();
        var manager = RemoteConfigManager.Instance;
        // Both halves are needed: the flush covers the worker's fetch, and StartupFinished shows
        // that the manager has dealt with the result too.
        Assert.True(Host.Until(() => Remote.Flush(IoWait) && manager.StartupFinished.IsCompleted), "the start-up did not finish");
        return manager;
    }

    /// <summary>
    /// The server is disposed when this returns, which is late enough because Start has waited for
    /// the fetch; the game lives on for the assertions.
    /// </summary>
    private void StartWith(string body)
    {
        using var server = new LocalHttpServer(body);
        Begin(server.Url);
        Start();
    }

    /// <summary>
    /// Uses HasKey because a stored 0 would look like a missing key to GetInt. TimeInterval is
    /// first in the document and TimeAutoShowHint last, so a copy that stopped part of the way
    /// shows up.
    /// </summary>
    private void AssertNothingWritten()
    {
        Assert.False(Host.Engine.Preferences.HasKey(Config.TimeInterval));
        Assert.False(Host.Engine.Preferences.HasKey(Config.LevelAds));
        Assert.False(Host.Engine.Preferences.HasKey(Config.TimeLoading));
        Assert.False(Host.Engine.Preferences.HasKey(Config.TimeAutoShowHint));
    }

    [Fact]
    public void Good_document_copies_all_nine_truncated_toward_zero()
    {
        // Kept so that the finally block can restore it even when the start-up assertion throws; a
        // changed culture would otherwise stay on the thread for whatever runs there next. In
        // de-DE the point separates groups, so a culture-bound parse could read 45.5 as 455.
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

        var preferences = Host.Engine.Preferences;
        Assert.Equal(30, preferences.GetInt(Config.TimeInterval));
        Assert.Equal(45, preferences.GetInt(Config.TimeAutoInterval));
        Assert.Equal(4, preferences.GetInt(Config.LevelAds));
        // Truncation toward zero turns -1.5 into -1, where rounding down would give -2.
        Assert.Equal(-1, preferences.GetInt(Config.OpenAds));
        Assert.Equal(3, preferences.GetInt(Config.LevelOpenAds));
        Assert.Equal(2, preferences.GetInt(Config.DistanceLevelAds));
        Assert.Equal(12f, preferences.GetFloat(Config.TimeLoading));
        // TimeLoading is stored as a float, 12.7 cut to 12f, so reading the same key as an integer
        // yields the default 0.
        Assert.Equal(0, preferences.GetInt(Config.TimeLoading));
        Assert.Equal(1, preferences.GetInt(Config.TimeButtonHint));
        Assert.Equal(1, preferences.GetInt(Config.TimeAutoShowHint));
        Assert.Equal(DependencyStatus.Available, RemoteConfigManager.Instance.dependencyStatus);
    }

    /// <summary>
    /// In order: the last key missing, a last value that is no number, a decimal comma, NaN, JSON
    /// cut off in the middle, and an array as the root. In the first four a valid TimeInterval
    /// comes before the fault, so copying values while still checking them would leave that key
    /// behind and fail the test.
    /// </summary>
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
    public void Broken_document_keeps_the_values_of_the_last_complete_pass()
    {
        // Only the last value is directly followed by the closing brace, so the replacement
        // empties TimeAutoShowHint and leaves the other eight valid.
        using var server = new LocalHttpServer(Good.Replace("\"1\"}", "\"\"}", StringComparison.Ordinal));
        Begin(server.Url);
        // Plays the part of an earlier pass; the document carries 4.9, so a partial copy would
        // turn the 7 into 4.
        Host.Engine.Preferences.SetInt(Config.LevelAds, 7);

        Start();

        Assert.Equal(7, Host.Engine.Preferences.GetInt(Config.LevelAds));
        Assert.False(Host.Engine.Preferences.HasKey(Config.TimeInterval));
    }

    [Fact]
    public void An_answer_slower_than_the_limit_in_game_time_fails_and_writes_nothing()
    {
        // The server never answers, so only the time limit can end this fetch.
        using var server = new LocalHttpServer(Good, delay: Timeout.InfiniteTimeSpan);
        Begin(server.Url, timeout: TimeSpan.FromSeconds(0.5));
        _ = RemoteConfigManager.Instance;
        // The frames let the manager send its request, and waiting for its arrival makes sure the
        // fetch is under way before game time is moved on.
        Host.Step(2);
        Assert.True(server.WaitForRequest(IoWait));

        // 0.4 s stays under the 0.5 s limit and the status is still pending; the next 0.1 s
        // reaches the limit. The single request counted below shows that the failure is not
        // followed by another try.
        Host.StepSeconds(0.4f);
        Assert.Equal(LastFetchStatus.Pending, Remote.LastFetchStatus);
        Host.StepSeconds(0.1f);
        Start();

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        Assert.Equal(1, server.Requests);
        AssertNothingWritten();
    }

    [Fact]
    public void No_server_at_all_writes_nothing()
    {
        // The using statement covers only Begin, so the server is already gone when Start runs and
        // the URL points to a port where it no longer listens.
        using (var gone = new LocalHttpServer(Good))
            Begin(gone.Url);

        Start();

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        AssertNothingWritten();
    }

    [Theory]
    [InlineData("no file", "There is no remote-config.json in the data folder")]
    [InlineData("broken file", "The remote configuration in remote-config.json could not be used")]
    [InlineData("pipe", "could not be used (it is not a regular file)")]
    [InlineData("no server", "could not be fetched from http://127.0.0.1:")]
    [InlineData("server error", "could not be fetched from http://127.0.0.1:")]
    [InlineData("no answer", "(no answer within 0.5 s)")]
    [InlineData("address with a key", "could not be fetched from http://127.0.0.1:")]
    public void Every_fetch_that_fails_says_so_in_one_line_that_never_shows_a_key(string failure, string expected)
    {
        var file = Path.Combine(Path.GetTempPath(), "unused");
        LocalHttpServer? server = failure switch
        {
            "server error" or "address with a key" => new LocalHttpServer(Good, status: 500),
            "no answer" => new LocalHttpServer(Good, delay: Timeout.InfiniteTimeSpan),
            "no server" => new LocalHttpServer(Good),
            _ => null,
        };
        using (server)
        {
            var url = server?.Url;
            if (failure == "no server")
                server!.Dispose();
            if (failure == "address with a key")
                url = new Uri($"http://player:hunter2@127.0.0.1:{url!.Port}/config.json?key=hunter3");
            Begin(url, timeout: TimeSpan.FromSeconds(0.5));
            file = Path.Combine(Host.DataFolder, RemoteConfigSource.FileName);
            if (failure == "broken file")
                File.WriteAllText(file, Good[..^2]);
            if (failure == "pipe")
                Hardening.HostileFiles.MakePipe(file);
            if (failure == "no answer")
            {
                // The limit runs in game time: frames pass while the request waits.
                _ = RemoteConfigManager.Instance;
                Host.Step(2);
                Assert.True(server!.WaitForRequest(IoWait));
                Host.StepSeconds(0.5f);
            }

            Start();
        }

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        var line = Assert.Single(game!.LogLines.Lines, l => l.Contains("remote", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.DoesNotContain("hunter", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_url_the_file_in_the_data_folder_is_the_source()
    {
        // The host has to exist first because it supplies the data folder, and the file has to be
        // there before Start triggers the fetch.
        Begin();
        File.WriteAllText(Path.Combine(Host.DataFolder, RemoteConfigSource.FileName), Good);

        Start();

        Assert.Equal(4, Host.Engine.Preferences.GetInt(Config.LevelAds));
    }

    [Fact]
    public void Without_a_url_or_a_file_the_fetch_fails_as_offline()
    {
        Start();

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        AssertNothingWritten();
    }

    [Fact]
    public void The_start_up_runs_once_and_a_copy_is_removed()
    {
        using var server = new LocalHttpServer(Good);
        Begin(server.Url);
        var first = RemoteConfigManager.Instance;
        var copy = Host.Engine.CreateNode("Copy").AddBehaviour<RemoteConfigManager>();

        Assert.True(Host.Until(() => Remote.Flush(IoWait) && first.StartupFinished.IsCompleted));
        // Extra frames give a second fetch by the copy time to show up in the request count.
        Host.Step(5);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void Logged_events_are_recorded_in_order_with_their_parameters()
    {
        var manager = Start();

        manager.LogEvent("level_win_6");
        manager.LogEvent("ad_impression", AnalyticsParameter.Of("ad_platform", "p"), AnalyticsParameter.Of("value", 0.01));

        var events = game!.Services.Recorder.Events;
        Assert.Equal(["level_win_6", "ad_impression"], events.Select(e => e.Name));
        Assert.Equal(["ad_platform", "value"], events[1].Parameters.Select(p => p.Name));
        // A numeric parameter keeps its value in Number, not as text.
        Assert.Equal(0.01, events[1].Parameters[1].Number);
        Assert.Equal(game.Services.Session, events[0].Session);
    }

    [Fact]
    public void Logged_events_reach_the_analytics_database_with_their_session()
    {
        var manager = Start();

        manager.LogEvent("level_win_6");
        manager.LogEvent("ad_impression", AnalyticsParameter.Of("ad_platform", "p"), AnalyticsParameter.Of("value", 0.01));
        // The events have to be flushed before the file is read, or the reader could come too
        // early.
        Assert.True(game!.Services.Analytics.Flush(IoWait));

        var stored = AnalyticsReader.ReadAll(game.Services.Analytics.Path);
        Assert.Equal(["level_win_6", "ad_impression"], stored.Select(e => e.Name));
        // Compares whole parameters, so the text value and the number must both survive the round
        // trip through the database.
        Assert.Equal([AnalyticsParameter.Of("ad_platform", "p"), AnalyticsParameter.Of("value", 0.01)], stored[1].Parameters);
        Assert.All(stored, e => Assert.Equal(game.Services.Session, e.Session));
    }

    /// <summary>
    /// The file address is absolute but has the wrong scheme, and config.json is not absolute; both
    /// must end in a FormatException.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080/config.json", true)]
    [InlineData("https://example.org/c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("config.json", false)]
    public void Only_http_addresses_are_taken(string text, bool taken)
    {
        if (taken)
            Assert.Equal(text, RemoteConfigSource.ParseUrl(text).ToString());
        else
            Assert.Throws<FormatException>(() => RemoteConfigSource.ParseUrl(text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no length: the body runs until the connection closes
    public void A_document_past_the_size_limit_is_refused_and_writes_nothing(bool sendLength)
    {
        // Valid JSON that only its size makes wrong: the values padded out past the limit with spaces.
        var body = Good[..^1] + new string(' ', 4 * RemoteConfigSource.MaxBytes) + "}";
        // With a length the size is known from the header; without one it shows only while the
        // body is being read, so the two cases test the limit at different points.
        using var server = new LocalHttpServer(body, sendLength: sendLength);
        Begin(server.Url);

        Start();

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        AssertNothingWritten();
    }

    [Fact]
    public void A_file_past_the_size_limit_is_refused_and_writes_nothing()
    {
        Begin();
        // The result is MaxBytes + Good.Length bytes long: dropping the brace and adding it back
        // cancel out.
        File.WriteAllText(Path.Combine(Host.DataFolder, RemoteConfigSource.FileName), Good[..^1] + new string(' ', RemoteConfigSource.MaxBytes) + "}");

        Start();

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        AssertNothingWritten();
    }

    [Fact]
    public void A_document_just_inside_the_size_limit_is_taken()
    {
        // Good.Length - 1, plus MaxBytes - Good.Length spaces, plus 1 for the brace gives exactly
        // MaxBytes, so the limit itself is still allowed.
        var body = Good[..^1] + new string(' ', RemoteConfigSource.MaxBytes - Good.Length) + "}";
        Assert.Equal(RemoteConfigSource.MaxBytes, System.Text.Encoding.UTF8.GetByteCount(body));

        StartWith(body);

        Assert.Equal(4, Host.Engine.Preferences.GetInt(Config.LevelAds));
    }

    [Fact]
    public void A_charset_nobody_knows_ends_the_fetch_and_the_document_is_read_as_the_utf_8_that_json_is()
    {
        // The charset label is unknown but the bytes are valid UTF-8, so the fetch must succeed in
        // spite of the header.
        using var server = new LocalHttpServer(Good, contentType: "application/json; charset=bogus-42");
        Begin(server.Url);

        Start();

        Assert.Equal(LastFetchStatus.Success, Remote.LastFetchStatus);
        Assert.Equal(4, Host.Engine.Preferences.GetInt(Config.LevelAds));
    }

    [Fact]
    public void A_body_that_is_not_utf_8_ends_the_fetch_as_a_failure()
    {
        var body = System.Text.Encoding.UTF8.GetBytes(Good);
        // The byte 0xFF cannot occur in UTF-8. It replaces the 4 of 4.9, and the Failure status
        // shows that the body is refused in the fetch itself, not only when its values are parsed.
        body[Good.IndexOf("4.9", StringComparison.Ordinal)] = 0xFF;
        using var server = new LocalHttpServer(body);
        Begin(server.Url);

        Start();

        Assert.Equal(LastFetchStatus.Failure, Remote.LastFetchStatus);
        AssertNothingWritten();
    }
}
