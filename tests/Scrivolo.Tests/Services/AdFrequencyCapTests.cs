using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Services;

/// <summary>
/// The simulated networks' frequency caps at their defaults, against the same player with the caps off: a new install
/// played at 15 s a level, and a player who starts the game five times within an hour.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AdFrequencyCapTests(ITestOutputHelper output)
{
    private static readonly DateTime Install = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_new_player_at_15_s_a_level_meets_no_interstitial_in_the_first_five_levels_and_at_most_four_in_twenty()
    {
        var capped = InterstitialsOverTwentyLevels("");
        var uncapped = InterstitialsOverTwentyLevels("caps=off");

        output.WriteLine($"interstitials in the first 20 levels at {SteadyPlayer.SecondsPerLevel} s a level: caps on {capped.Count} (after levels {string.Join(", ", capped)}), caps off {uncapped.Count} (after levels {string.Join(", ", uncapped)})");
        Assert.DoesNotContain(capped, level => level <= 5);
        Assert.InRange(capped.Count, 1, 4);
        // With the caps off the game's own pacing is all there is: one at every press from the third progress level on.
        Assert.Equal(Enumerable.Range(2, 19), uncapped);
    }

    [Fact]
    public void Five_starts_within_an_hour_meet_one_app_open_ad_at_most()
    {
        var capped = AppOpenAdsOverFiveStarts("");
        var uncapped = AppOpenAdsOverFiveStarts("caps=off");

        output.WriteLine($"app-open ads over 5 starts 12 minutes apart: caps on {capped}, caps off {uncapped}");
        Assert.Equal(1, capped);
        // The first opening never offers one; every later one does when nothing caps it.
        Assert.Equal(4, uncapped);
    }

    private static List<int> InterstitialsOverTwentyLevels(string ads)
    {
        using var player = new SteadyPlayer(ads);
        player.Run(Install, 20);
        return player.InterstitialsAfter;
    }

    private static int AppOpenAdsOverFiveStarts(string ads)
    {
        using var player = new SteadyPlayer(ads);
        for (var start = 0; start < 5; start++)
            player.Run(Install.AddMinutes(12 * start), 1);
        return player.AppOpenAds;
    }
}
