/*
 * Checks how the ad settings are put together: defaults first, then ads.json from the data folder,
 * then the command line's entries in the order given. A prefix such as "rewarded." limits an entry
 * to one kind of ad. The two sources treat bad input differently: an unusable file is logged and
 * ignored as a whole, while bad command-line text throws a FormatException. Tests of the text
 * alone call AdsSettings.Parse, and those that involve the file call AdsSettings.Load.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class AdsSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DataFiles files;

    public AdsSettingsTests() => files = folder.Files;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_command_line_applies_over_the_file_in_the_data_folder_in_the_order_given()
    {
        // The quoted "0.5" is deliberate: a number written as a string is accepted too.
        files.Replace(AdsSettings.FileName, """{ "fill": 0.25, "latency": 2, "rewarded.display-fail": "0.5", "seed": 7 }""");

        var settings = AdsSettings.Load(files, AdsOverrides.Parse("latency=0.1,fill=0.75,interstitial.fill=0"));

        Assert.Equal((0.1, 7), (settings.Latency, settings.Seed));
        // The file's fill of 0.25 is replaced by 0.75 for all three kinds, then the last entry
        // sets only the interstitial's to 0.
        Assert.Equal((0.0, 0.75, 0.75), (settings.Interstitial.Fill, settings.Rewarded.Fill, settings.AppOpen.Fill));
        // The command line does not mention this setting, so the file's value stays.
        Assert.Equal(0.5, settings.Rewarded.DisplayFail);
        // A folder without the file gives plain defaults.
        Assert.Equal(new AdsSettings(), AdsSettings.Load(new DataFiles(folder.File("none"), new ManualClock(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local))), AdsOverrides.None));
    }

    [Theory]
    [InlineData("{ \"fill\": 3 }")]
    [InlineData("[1, 2]")]
    [InlineData("{ broken")]
    [InlineData("{ \"countdown\": \"NaN\" }")]
    public void A_file_that_cannot_be_used_costs_one_line_and_the_command_line_still_applies(string json)
    {
        files.Replace(AdsSettings.FileName, json);
        var log = new RecordingLogSink();

        AdsSettings settings;
        using (Log.Capture(log))
            settings = AdsSettings.Load(files, AdsOverrides.Parse("latency=0"));

        Assert.StartsWith("The ad settings in ads.json are ignored: ", Assert.Single(log.Lines));
        // Compares whole records, so any value that slipped in from the bad file would fail the
        // test.
        Assert.Equal(new AdsSettings() with { Latency = 0 }, settings);
    }

    [Theory]
    [InlineData("fill=0.5,display-fail=0.1,latency=0.8", 0.5, 0.1, 0.8)]
    [InlineData("rewarded.fill=0", 1.0, 0.0, 0.5)]
    public void Settings_parse_from_the_command_line(string text, double interstitialFill, double displayFail, double latency)
    {
        var settings = AdsSettings.Parse(text);

        // In the second row the only entry is for rewarded videos, so the interstitial keeps its
        // default fill of 1.
        Assert.Equal(interstitialFill, settings.Interstitial.Fill);
        Assert.Equal(displayFail, settings.Interstitial.DisplayFail);
        Assert.Equal(latency, settings.Latency);
        // Keeps the SDK key out of whatever prints the settings.
        Assert.DoesNotContain(settings.SdkKey, settings.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a missing value, values out of range, an unknown name, an unknown kind, a bad
    /// switch word and NaN.
    /// </summary>
    [Theory]
    [InlineData("fill")]
    [InlineData("fill=2")]
    [InlineData("colour=red")]
    [InlineData("popup.fill=0.5")]
    [InlineData("network=maybe")]
    [InlineData("banner.load-fail=NaN")] // passes every range check, and a video of NaN seconds never ends
    [InlineData("video-seconds=NaN")]
    [InlineData("banner.gap=60")] // banners have no cap: a setting that would do nothing is refused
    [InlineData("interstitial.quiet=-1")]
    [InlineData("gap=700000")]
    [InlineData("caps=maybe")]
    public void Bad_settings_are_refused_with_a_sentence(string text) =>
        Assert.Throws<FormatException>(() => AdsSettings.Parse(text));

    [Theory]
    [InlineData("", true, 90.0, 120.0, 14400.0)]
    [InlineData("caps=off", false, 90.0, 120.0, 14400.0)]
    [InlineData("interstitial.gap=30,quiet=5,caps=off,caps=on", true, 30.0, 5.0, 14400.0)]
    [InlineData("gap=0", true, 0.0, 120.0, 0.0)]
    public void The_frequency_caps_come_from_the_settings_and_one_switch_lifts_them(string text, bool on, double interstitialGap, double interstitialQuiet, double appOpenGap)
    {
        var settings = AdsSettings.Parse(text);

        // The switch is separate from the numbers: "caps=off" leaves the gaps of 90 and 14400 s as
        // they were. In the third row the last of the two switches wins, and only the
        // interstitial's gap changes to 30.
        Assert.Equal(on, settings.Caps);
        Assert.Equal((interstitialGap, interstitialQuiet, appOpenGap), (settings.Interstitial.GapSeconds, settings.Interstitial.QuietSeconds, settings.AppOpen.GapSeconds));
        // Holds even for the rows with an unprefixed "quiet=5" or "gap=0", which are accepted but
        // give banners no cap.
        Assert.Equal((0.0, 0.0), (settings.Banner.GapSeconds, settings.Banner.QuietSeconds));
    }

    /// <summary>
    /// The last row shows that a later entry overrides an earlier one here as well.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("network=off", false)]
    [InlineData("network=off,network=on", true)]
    public void The_network_is_there_unless_the_settings_take_it_away(string text, bool reachable) =>
        Assert.Equal(reachable, AdsSettings.Parse(text).NetworkReachable);
}
