using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Scrivolo.Core;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Services.Analytics;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

/// <summary>
/// The game killed with SIGKILL at random moments while it plays and saves (the play loop beside the tests, on the
/// game's real storage): after every kill the files must read, and hold at least what the game had reported written.
/// Lanes of kills run side by side, each over a data folder of its own, to keep the run short.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper output) : IDisposable
{
    private const int Lanes = 5;
    private const int KillsPerLane = 20;
    private const int Seed = 1414;

    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Fact]
    public async Task A_game_killed_a_hundred_times_while_it_saves_always_reads_back_at_least_what_it_reported_written()
    {
        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))));

        var tally = lanes.Aggregate(static (a, b) => a + b);
        output.WriteLine(tally.ToString());
        Assert.True(tally.Problems.Count == 0, string.Join("\n", tally.Problems));
        Assert.Equal(Lanes * KillsPerLane, tally.Kills);
    }

    private Tally RunLane(int lane)
    {
        var random = new Random(Seed + lane);
        var data = Path.Combine(folder.Path, $"lane{lane}");
        var known = new Known();
        var tally = new Tally();
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            // One kill in five lands in start-up, while the files are read; the rest once the game is at work.
            var inStartUp = random.Next(5) == 0;
            var delay = TimeSpan.FromMilliseconds(random.Next(inStartUp ? 400 : 250));
            var sawSave = KillOnce(data, known, inStartUp, delay);
            tally.Kills++;
            if (sawSave)
                tally.AfterSaves++;
            foreach (var problem in Check(data, known))
                tally.Problems.Add($"lane {lane}, kill {kill + 1} ({(inStartUp ? "in start-up" : "at work")}, {delay.TotalMilliseconds} ms): {problem}");
            if (tally.Problems.Count > 0)
                break;
        }
        tally.Saves = known.Saves;
        return tally;
    }

    // Starts the play loop, kills it after the delay (counted from its start, or from its first "saved" line), and says
    // whether it reported a save. Counting from the first save keeps the kills at work however loaded the machine is:
    // a run meant for the game at work that never saves fails the test.
    private static bool KillOnce(string data, Known known, bool inStartUp, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Scrivolo.PlayLoop.dll"));
        start.ArgumentList.Add(data);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var firstSave = new ManualResetEventSlim();
        var sawSave = false;
        string? session = null;
        var reader = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                var words = line.Split(' ');
                lock (known)
                {
                    switch (words[0])
                    {
                        case "session":
                            session = words[1];
                            break;
                        case "saved":
                            known.Saved(int.Parse(words[1], CultureInfo.InvariantCulture), long.Parse(words[2], CultureInfo.InvariantCulture));
                            sawSave = true;
                            firstSave.Set();
                            break;
                        case "analytics" when session is not null:
                            known.Written(session, int.Parse(words[1], CultureInfo.InvariantCulture));
                            break;
                    }
                }
            }
        });
        var errors = process.StandardError.ReadToEndAsync();
        if (!inStartUp && !firstSave.Wait(StartWait))
        {
            process.Kill();
            throw new TimeoutException($"The play loop reported no save within {StartWait}: {errors.Result}");
        }
        Thread.Sleep(delay);
        // Process.Kill sends SIGKILL: nothing in the game runs after it.
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        if (errors.Result.Contains("Unhandled exception", StringComparison.Ordinal))
            throw new InvalidOperationException($"The play loop failed by itself: {errors.Result}");
        return sawSave;
    }

    // What the killed game leaves must read as the game reads it, and hold at least what it reported written.
    private static IEnumerable<string> Check(string data, Known known)
    {
        foreach (var aside in Directory.Exists(data) ? Directory.GetFiles(data, "*.unreadable-*") : [])
            yield return $"{Path.GetFileName(aside)} was moved aside as unreadable";
        var preferencesPath = Path.Combine(data, FilePreferenceStorage.FileName);
        var log = new RecordingLogSink();
        PreferenceStore preferences;
        using (Log.Capture(log))
            preferences = new PreferenceStore(new FilePreferenceStorage(preferencesPath, new ManualClock(DateTime.Now)));
        foreach (var line in log.Lines)
            yield return $"the preferences did not read: {line}";
        var backup = preferencesPath + ".bak";
        if (File.Exists(backup) && Unparsable(File.ReadAllText(backup)) is { } backupProblem)
            yield return $"the backup of the preferences does not parse: {backupProblem}";
        var (level, coins) = Progress(preferences.GetString(GameManager.SAVEDPLAYERDATA));
        if (level < known.Level || coins < known.Coins)
            yield return $"the stored progress (level {level}, {coins} gems) is older than the last save reported (level {known.Level}, {known.Coins} gems)";
        var database = Path.Combine(data, AnalyticsStore.FileName);
        if (!known.Sessions.Values.Any(written => written > 0))
            yield break;
        List<AnalyticsEvent>? events = null;
        string? databaseProblem = null;
        try
        {
            events = AnalyticsReader.ReadAll(database);
        }
        catch (SqliteException e)
        {
            databaseProblem = e.Message;
        }
        if (events is null)
        {
            yield return $"the analytics database does not open: {databaseProblem}";
            yield break;
        }
        foreach (var (session, written) in known.Sessions.Where(s => s.Value > 0))
        {
            var stored = events.Count(e => e.Session == session);
            if (stored < written)
                yield return $"the analytics database holds {stored} events of session {session}, {written} were reported written";
        }
    }

    private static (int Level, long Coins) Progress(string text)
    {
        if (text.Length == 0)
            return (1, 0);
        var data = JsonSerializer.Deserialize(text, CoreJsonContext.Default.PlayerData)!;
        return (data.level, data.coin);
    }

    private static string? Unparsable(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    // The most the game has reported written in one lane: progress, and events per session.
    private sealed class Known
    {
        public int Level { get; private set; } = 1;
        public long Coins { get; private set; }
        public int Saves { get; private set; }
        public Dictionary<string, int> Sessions { get; } = [];

        public void Saved(int level, long coins)
        {
            Level = Math.Max(Level, level);
            Coins = Math.Max(Coins, coins);
            Saves++;
        }

        public void Written(string session, int events) => Sessions[session] = Math.Max(Sessions.GetValueOrDefault(session), events);
    }

    private sealed class Tally
    {
        public int Kills { get; set; }
        public int AfterSaves { get; set; }
        public int Saves { get; set; }
        public List<string> Problems { get; } = [];

        public static Tally operator +(Tally a, Tally b)
        {
            var sum = new Tally { Kills = a.Kills + b.Kills, AfterSaves = a.AfterSaves + b.AfterSaves, Saves = a.Saves + b.Saves };
            sum.Problems.AddRange(a.Problems);
            sum.Problems.AddRange(b.Problems);
            return sum;
        }

        public override string ToString() =>
            $"{Kills} kills with SIGKILL, {AfterSaves} of them after the run had reported saves; {Saves} saves reported in all; {Problems.Count} problems";
    }
}
