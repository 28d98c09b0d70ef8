/*
 * Checks when FrequencyCaps holds back a kind of ad: during a quiet time after the run starts, and
 * for a gap after one was shown. Time comes from a manual clock, so limits of hours are tested to
 * the second. Shown records the moment in a file, and a new FrequencyCaps over the same folder
 * stands for the next run of the game.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class FrequencyCapsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(Start);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A new object on each use, over the same folder and clock, so what one FrequencyCaps hands to
    /// the next passes through the disk.
    /// </summary>
    private DataFiles Files => new(folder.Path, clock);

    [Theory]
    // The interstitial's quiet start and gap at the defaults, each one second short and then exactly met.
    [InlineData("", AdKind.Interstitial, 119, null, true)]
    [InlineData("", AdKind.Interstitial, 120, null, false)]
    [InlineData("", AdKind.Interstitial, 300, 89, true)]
    [InlineData("", AdKind.Interstitial, 300, 90, false)]
    // The app-open gap holds four hours, across runs of the game.
    [InlineData("", AdKind.AppOpen, 0, 4 * 3600 - 1, true)]
    [InlineData("", AdKind.AppOpen, 0, 4 * 3600, false)]
    [InlineData("", AdKind.AppOpen, 0, null, false)]
    // Videos are the player's own choice: not capped unless asked.
    [InlineData("", AdKind.Rewarded, 0, 0, false)]
    [InlineData("rewarded.gap=30", AdKind.Rewarded, 0, 29, true)]
    // A gap for every kind leaves banners alone.
    [InlineData("gap=600,quiet=600", AdKind.Banner, 0, null, false)]
    [InlineData("gap=600", AdKind.Rewarded, 0, 599, true)]
    [InlineData("caps=off", AdKind.Interstitial, 0, 0, false)]
    [InlineData("interstitial.quiet=0,interstitial.gap=0", AdKind.Interstitial, 0, 0, false)]
    public void A_kind_is_capped_during_its_quiet_start_and_for_its_gap_after_one_was_shown(string settings, AdKind kind, int secondsAfterStart, int? shownSecondsBefore, bool capped)
    {
        var ads = AdsSettings.Parse(settings);
        // Places the showing relative to this run's start. 300 - 90 gives 210 seconds into the
        // run, while 0 - 14399 is negative and means an earlier run. Null stays null and fails
        // both comparisons, so nothing is shown.
        var shownAfterStart = secondsAfterStart - shownSecondsBefore;
        if (shownAfterStart < 0)
        {
            // Shown in an earlier run of the game: only the file carries it over.
            var earlier = new ManualClock(Start.AddSeconds(shownAfterStart.Value));
            new FrequencyCaps(new DataFiles(folder.Path, earlier), earlier, ads).Shown(kind);
        }
        // Created while the clock is still at Start, because the quiet time counts from here, and
        // after the earlier run's record has been written.
        var caps = new FrequencyCaps(Files, clock, ads);
        if (shownAfterStart >= 0)
        {
            clock.Advance(TimeSpan.FromSeconds(shownAfterStart.Value));
            caps.Shown(kind);
        }
        // Set outright, not advanced, since the clock may already have moved to the moment of the
        // showing.
        clock.Now = Start.AddSeconds(secondsAfterStart);

        Assert.Equal(capped, caps.IsCapped(kind));
    }

    [Fact]
    public void An_ad_shown_in_this_run_starts_its_gap_at_once_and_a_clock_set_back_never_makes_the_gap_longer()
    {
        var ads = AdsSettings.Parse("interstitial.quiet=0");
        var caps = new FrequencyCaps(Files, clock, ads);
        Assert.False(caps.IsCapped(AdKind.Interstitial));

        caps.Shown(AdKind.Interstitial);
        Assert.True(caps.IsCapped(AdKind.Interstitial));
        // The gap belongs to one kind: showing an interstitial does not hold back an app-open ad.
        Assert.False(caps.IsCapped(AdKind.AppOpen));

        // The clock goes back a day: the gap counts from now, not from a day ahead.
        clock.Now = Start.AddDays(-1);
        // The stored time now lies a day in the future. Counted from it, the gap would last a day
        // and 90 seconds, but it must be over after the default 90.
        var next = new FrequencyCaps(Files, clock, ads);
        clock.Advance(TimeSpan.FromSeconds(90));
        Assert.False(next.IsCapped(AdKind.Interstitial));
    }

    /// <summary>
    /// Text that is not JSON, a list in place of an object, and a number where the record of a kind
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    [InlineData("{\"interstitial\": 12}")]
    public void An_unreadable_record_is_set_aside_with_one_line_and_the_caps_start_from_this_run(string json)
    {
        Files.Replace(FrequencyCaps.FileName, json);
        var log = new RecordingLogSink();

        FrequencyCaps caps;
        // The file is read in the constructor, so the capture has to surround it.
        using (Log.Capture(log))
            caps = new FrequencyCaps(Files, clock, AdsSettings.Parse("interstitial.quiet=0"));

        Assert.StartsWith("The ad caps in ad-caps.json are set aside as ad-caps.json.unreadable-", Assert.Single(log.Lines));
        Assert.False(Files.Exists(FrequencyCaps.FileName));
        Assert.False(caps.IsCapped(AdKind.Interstitial));
        caps.Shown(AdKind.Interstitial);
        // A new object can know of the showing only from the file, so this proves that recording
        // works again after the bad file was moved.
        Assert.True(new FrequencyCaps(Files, clock, AdsSettings.Parse("interstitial.quiet=0")).IsCapped(AdKind.Interstitial));
    }
}
