using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Reliability;

/// <summary>
/// Three hundred wins from the loading screen while the ads misbehave every way they can. The seeds fix every chance, so
/// a run repeats frame for frame; its figures are written to the test's output.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AdChaosTests(ITestOutputHelper output)
{
    private const int Wins = 300;
    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(3);

    [Theory]
    // The first seed met the second level's late darkening over its next button, before that was mended.
    [InlineData(22)]
    // This one met an ad break opening again the moment it was closed, before that was mended.
    [InlineData(25)]
    [InlineData(2026)]
    public void Three_hundred_wins_under_random_ad_outcomes_meet_no_dead_end_while_progress_only_grows_and_gems_stay_at_zero_or_more(int seed)
    {
        using var player = new ChaosPlayer(seed);
        var clock = Stopwatch.StartNew();

        player.Play(Wins, Budget);

        var watch = player.Watch;
        output.WriteLine($"seed {seed}: {watch.Wins} wins in {watch.AllFrames} frames ({watch.AllFrames / (float)ChaosWatch.FramesPerSecond / 60f:0.0} minutes of game time, {clock.Elapsed.TotalSeconds:0.0} s to run)");
        output.WriteLine($"dead ends: {player.DeadEnds.Count}, error lines: {player.Errors.Count}, most gems held: {watch.MostGems}");
        output.WriteLine(player.Tally.ToString());
        Assert.True(player.DeadEnds.Count == 0, string.Join(Environment.NewLine, player.DeadEnds));
        Assert.True(player.Errors.Count == 0, string.Join(Environment.NewLine, player.Errors));
        Assert.Equal(0, player.Tally["strokes: answers that did not win though drawing was open"]);
        // What every seed tried met: a run that meets none of one of these no longer tests what it is for.
        string[] met =
        [
            "ads: interstitial shown", "ads: interstitial not ready at a next press", "ads: rewarded shown",
            "ads: app-open not available when offered", "network: dropped",
            "popups: rate opened", "popups: no-internet opened", "popups: ad-break opened",
            "popups: level list opened", "panels: levels picked from the list", "popups: pen shop opened",
            "gems: video to double them pressed",
        ];
        Assert.All(met, what => Assert.True(player.Tally[what] > 0, $"the run met no \"{what}\""));
    }
}
