/*
 * Fuzzes the reading of a remote configuration document against a running game: each document must
 * write all nine preferences or none, and every fetch must finish. The test lets startup end, then
 * for each fuzzed document plants a marker value under every key, writes the document to the data
 * folder, fetches, steps frames until the copy pass has run, and counts the surviving markers. The
 * callback returns null for a pass or a sentence naming the fault. The collection keeps xUnit from
 * running this beside other tests of the shared game state.
 */
using System.Text;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

[Collection(GameStateCollection.Name)]
public sealed class RemoteConfigFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Below 2^24 in size, so a float holds it exactly and the equality test on TimeLoading is
    /// reliable.
    /// </summary>
    private const int Unchanged = -7_654_321;

    private static readonly string[] Keys =
    [
        Config.TimeInterval, Config.TimeAutoInterval, Config.LevelAds, Config.OpenAds, Config.LevelOpenAds,
        Config.DistanceLevelAds, Config.TimeLoading, Config.TimeButtonHint, Config.TimeAutoShowHint,
    ];

    private static readonly TimeSpan IoWait = TimeSpan.FromSeconds(10);

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_remote_configuration_document_writes_all_nine_values_or_none_and_every_fetch_ends()
    {
        var host = game.Host;
        var remote = (LocalRemoteConfigService)game.Services.RemoteConfig;
        var manager = RemoteConfigManager.Instance;
        // Startup must be over before the first markers are planted, or its work could overlap a
        // measured fetch.
        Assert.True(host.Until(() => remote.Flush(IoWait) && manager.StartupFinished.IsCompleted));
        var preferences = game.Engine.Preferences;
        var document = Path.Combine(host.DataFolder, RemoteConfigSource.FileName);
        var tokens = Keys.Select(k => $"\"{k}\":").Concat(["\"4.9\"", "\"-1.5\"", "\"12.7\"", "\"\"", "\" 1\"", "\"1e3\""]).ToArray();

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerReader).Run(Samples(), tokens, bytes =>
        {
            foreach (var key in Keys)
            {
                if (key == Config.TimeLoading)
                    preferences.SetFloat(key, Unchanged);
                else
                    preferences.SetInt(key, Unchanged);
            }
            File.WriteAllBytes(document, bytes);
            var fetch = manager.FetchDataAsync();
            // The answer is taken in on the main thread, and the copy pass runs two frames after it.
            if (!host.Until(() => remote.Flush(IoWait) && fetch.IsCompleted, 10))
                return "the fetch never ended";
            // Three frames outlast the copy pass's delay; counting sooner would find nine markers
            // even after a good fetch.
            host.Step(3);
            if (remote.LastFetchStatus == LastFetchStatus.Pending)
                return "the fetch ended pending";
            // Each key is read with the type it was planted with. Five markers left, for instance,
            // means four values were written, which is a fault.
            var untouched = Keys.Count(k => k == Config.TimeLoading ? preferences.GetFloat(k) == Unchanged : preferences.GetInt(k) == Unchanged);
            return untouched is 0 or 9 ? null : $"{9 - untouched} of the nine values were written";
        });

        output.WriteLine(run.Describe("Remote configuration"));
        Assert.True(run.Faults.Count == 0, run.Describe("Remote configuration"));
    }

    private static List<byte[]> Samples() =>
    [
        Encoding.UTF8.GetBytes("""{"TimeInterval":"30","TimeAutoInterval":"45.5","LevelAds":"4.9","OpenAds":"-1.5","LevelOpenAds":"3","DistanceLevelAds":"2","TimeLoading":"12.7","TimeButtonHint":"1","TimeAutoShowHint":"1"}"""),
        Encoding.UTF8.GetBytes("""{"TimeInterval":30,"TimeAutoInterval":1,"LevelAds":4,"OpenAds":1,"LevelOpenAds":3,"DistanceLevelAds":2,"TimeLoading":12,"TimeButtonHint":0,"TimeAutoShowHint":0,"Other":"x"}"""),
    ];
}
