using System.Globalization;
using Scrivolo.Settings;

namespace Scrivolo.Tests.Reliability;

/// <summary>
/// The world one run of the program meets in a chaos run, drawn from the run's seed: how the simulated ad networks
/// behave (fill, load and display failures per kind, slow answers, no network at all, their frequency caps) and the remote values an
/// earlier fetch left in the preferences (ad pacing, ad breaks, hint variants, app-open openings).
/// </summary>
internal sealed record ChaosConditions(string Ads, IReadOnlyDictionary<string, int> Remote)
{
    private static readonly string[] Kinds = ["interstitial", "rewarded", "banner", "app-open"];

    public static ChaosConditions Draw(Random random)
    {
        var ads = new List<string>
        {
            "seed=" + random.Next().ToString(CultureInfo.InvariantCulture),
            // Loads answer after anything from at once to far longer than a level takes.
            "latency=" + Pick(random, "0", "0.3", "1", "4", "12"),
            "countdown=" + Pick(random, "0.2", "1", "3"),
            "video-seconds=" + Pick(random, "0.5", "2", "5"),
        };
        foreach (var kind in Kinds)
        {
            ads.Add($"{kind}.fill=" + Pick(random, "1", "1", "0.6", "0.2", "0"));
            ads.Add($"{kind}.load-fail=" + Pick(random, "0", "0", "0.3", "0.7"));
            ads.Add($"{kind}.display-fail=" + Pick(random, "0", "0", "0.3", "1"));
        }
        if (random.NextDouble() < 0.1)
            ads.Add("network=off");
        // The networks' frequency caps: at their defaults, short ones a run meets many times, or none.
        ads.Add(Pick(random, "caps=on", "interstitial.gap=20,interstitial.quiet=10,rewarded.gap=15,app-open.gap=60", "caps=off", "caps=off"));
        var remote = new Dictionary<string, int>
        {
            [Config.LevelAds] = random.Next(0, 4),
            [Config.OpenAds] = random.Next(0, 3),
            [Config.TimeAutoInterval] = Pick(random, 0, 0, 8, 20),
            [Config.TimeButtonHint] = random.Next(0, 2),
            [Config.TimeAutoShowHint] = random.Next(0, 2),
        };
        return new ChaosConditions(string.Join(',', ads), remote);
    }

    private static T Pick<T>(Random random, params T[] choices) => choices[random.Next(choices.Length)];
}
