/*
 * Checks how AdsManager loads, shows and reports ads through a simulated mediation SDK. Start
 * builds the game with short timings and waits for the SDK, and WaitReady then waits until an
 * interstitial and a rewarded video are loaded. A test shows an ad, reaches its overlay through
 * sdk.Showing, closes it or lets it run, and looks at which actions ran. Most tests collect the
 * actions' names in a list, so that one comparison covers both their order and their number. The
 * SDK's load requests, the event recorder and the attribution reports show what the manager passed
 * on.
 */
using Scrivolo.Engine.Hosting;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Services;

/// <summary>Everything here runs on the host's frames: the simulated network answers in frame time, nothing waits in real time.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// Null until Start has run, which sets the SDK along with it, so a test has to call Start
    /// before it uses Host or sdk.
    /// </summary>
    private GameHost? game;
    private SimulatedMediation sdk = null!;

    private HeadlessHost Host => game!.Host;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// The caller's settings are appended last and a later entry wins, so "countdown=0.5" replaces
    /// the 0.1 given here. The caps are off so that frequency limits cannot refuse an ad a test
    /// asks for.
    /// </summary>
    private AdsManager Start(string settings = "")
    {
        game = new GameHost(game: new GameOptions { Ads = AdsOverrides.Parse("latency=0,countdown=0.1,video-seconds=0.2,caps=off," + settings) });
        sdk = (SimulatedMediation)game.Services.Mediation;
        var ads = game.Engine.CreateNode("Ads").AddBehaviour<AdsManager>();
        Assert.True(Host.Until(() => sdk.IsInitialized));
        return ads;
    }

    /// <summary>
    /// Needs both kinds to fill, so tests that make interstitial loads fail, or take the network
    /// away, must not call it.
    /// </summary>
    private void WaitReady(AdsManager ads) => Assert.True(Host.Until(() => ads.IsPopupReady() && sdk.IsRewardedAdReady(ads.reward)));

    [Fact]
    public void Interstitial_with_none_ready_runs_call_back_before_returning_and_never_the_completion()
    {
        var ads = Start("interstitial.fill=0");
        var calls = new List<string>();

        ads.ShowInterstitialAd(() => calls.Add("done"), () => calls.Add("fail"));
        Assert.Equal(["fail"], calls);
        // Neither this request nor the time after it may wake the completion of the interstitial
        // that was refused.
        ads.ShowRewardedAd(() => calls.Add("reward"), null);
        Host.StepSeconds(0.2f);

        Assert.Equal(["fail"], calls);
    }

    [Fact]
    public void Closed_interstitial_runs_its_completion_at_the_end_of_the_frame_of_the_close()
    {
        var ads = Start();
        WaitReady(ads);
        var done = 0;
        var doneWhenHiddenArrived = -1;
        var loadsWhenHiddenArrived = -1;
        // Takes a snapshot while the close is being announced. The -1 starting values would show
        // that the event never came. The checks below then prove the order: the next load is
        // already requested, while the completion has not yet run.
        sdk.Interstitial.Hidden += (_, _) =>
        {
            doneWhenHiddenArrived = done;
            loadsWhenHiddenArrived = sdk.LoadRequests.Count;
        };
        var loadsBefore = sdk.LoadRequests.Count;

        ads.ShowInterstitialAd(() => done++, () => Assert.Fail("an ad was ready"));
        Assert.True(Host.Until(() => sdk.Showing?.CloseButton.Node.ActiveSelf == true));
        sdk.Showing!.CloseButton.Click();
        // The completion waits for the end of the frame, so it needs this one step.
        Host.Step();

        Assert.Equal(0, doneWhenHiddenArrived);
        Assert.Equal(loadsBefore + 1, loadsWhenHiddenArrived);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Esc_closes_an_interstitial_only_once_its_close_button_is_offered()
    {
        // A longer countdown than Start's leaves room to press Back before the close button
        // appears.
        var ads = Start("countdown=0.5");
        WaitReady(ads);
        var done = 0;

        ads.ShowInterstitialAd(() => done++, () => Assert.Fail("an ad was ready"));
        Assert.True(Host.Until(() => sdk.Showing is not null));
        // Kept in a variable because the checks must follow this very overlay after it has closed.
        var overlay = sdk.Showing!;
        Host.Back();
        Host.Step(2);
        Assert.False(overlay.IsDestroyed);

        Assert.True(Host.Until(() => overlay.CloseButton.Node.ActiveSelf));
        Host.Back();
        Host.Step(2);
        Assert.True(overlay.IsDestroyed);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Reward_comes_only_when_the_video_is_watched_to_the_end()
    {
        var ads = Start();
        WaitReady(ads);
        var rewards = new List<string>();

        ads.ShowRewardedAd(() => rewards.Add("first"), null);
        // Closes the first video at once, before its 0.2 s are over, so its reward must never
        // arrive.
        sdk.Showing!.CloseButton.Click();
        Assert.True(Host.Until(() => sdk.IsRewardedAdReady(ads.reward)));
        ads.ShowRewardedAd(() => rewards.Add("second"), null);
        Assert.True(Host.Until(() => rewards.Count > 0));
        // Leaves time for a late "first" or a repeated "second" to show up in the list.
        Host.StepSeconds(0.1f);

        Assert.Equal(["second"], rewards);
        // The reward does not wait for a close: nobody has clicked the second video away, and its
        // overlay is still there.
        Assert.True(sdk.Showing!.WatchedToEnd);
    }

    [Fact]
    public void Four_load_failures_in_a_row_give_up_the_kind()
    {
        var ads = Start("interstitial.load-fail=1");
        // With no latency, 0.3 s is enough for the first request and its three retries, and for a
        // fifth request to show if the manager did not stop.
        Host.StepSeconds(0.3f);

        Assert.Equal(4, sdk.LoadRequests.Count(r => r.StartsWith("Interstitial", StringComparison.Ordinal)));
        var failed = 0;
        ads.ShowInterstitialAd(null, () => failed++);
        Assert.Equal(1, failed);
        Assert.Equal(0, ads.countPopup);
    }

    [Fact]
    public void Banner_is_recreated_three_times_then_given_up()
    {
        var ads = Start("banner.load-fail=1");
        Host.StepSeconds(0.3f);
        // Four requests are the first banner and its three replacements.
        Assert.Equal(4, sdk.LoadRequests.Count(r => r.StartsWith("Banner", StringComparison.Ordinal)));
    }

    [Fact]
    public void Interstitial_that_fails_to_display_runs_the_call_back()
    {
        var ads = Start("interstitial.display-fail=1");
        WaitReady(ads);
        var calls = new List<string>();

        ads.ShowInterstitialAd(() => calls.Add("done"), () => calls.Add("fail"));
        // Unlike a request with no ad ready, which fails before the call returns, a failed display
        // is reported later.
        Assert.Empty(calls);
        Assert.True(Host.Until(() => calls.Count > 0));
        Host.StepSeconds(0.1f);

        Assert.Equal(["fail"], calls);
    }

    [Fact]
    public void Impression_logs_six_parameters_in_order_and_tells_attribution()
    {
        var ads = Start();
        WaitReady(ads);
        var attribution = (RecordingAttribution)game!.Services.Attribution;

        ads.ShowBanner();
        Assert.True(Host.Until(() => game.Services.Recorder.Names.Contains("ad_impression")));

        // The checks below read parameters by position: 2 is the ad unit, 4 the revenue as a
        // number and 5 the currency. Attribution must receive the same revenue, but lists source,
        // format and unit in an order of its own.
        var impression = Assert.Single(game.Services.Recorder.Events, e => e.Name == "ad_impression");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters.Select(p => p.Name));
        Assert.Equal(ads.banner, impression.Parameters[2].Text);
        Assert.Equal("USD", impression.Parameters[5].Text);
        var report = Assert.Single(attribution.Reports);
        Assert.Equal(impression.Parameters[4].Number, report.Revenue);
        Assert.Equal(AdsManager.MediationProvider, report.MonetizationNetwork);
        Assert.Equal(["ad_source", "ad_format", "ad_unit_name"], report.Parameters.Select(p => p.Key));
        Assert.NotNull(sdk.BannerOf(ads.banner));
    }

    [Fact]
    public void Banner_impressions_log_once_each_after_three_failed_loads_and_a_good_one()
    {
        var ads = Start();
        Assert.True(Host.Until(() => sdk.LoadRequests.Contains("Banner:" + ads.banner)));
        for (var i = 0; i < 3; i++)
        {
            // The failures are raised by hand, so the test sets their number exactly while the
            // network itself would fill. Each step lets the manager answer with a new request,
            // which makes 1 + 3 = 4.
            sdk.Banner.RaiseLoadFailed(ads.banner, "No fill");
            Host.Step();
        }

        ads.ShowBanner();
        Assert.True(Host.Until(() => game!.Services.Recorder.Names.Contains("ad_impression")));
        Host.StepSeconds(0.2f);

        Assert.Equal(4, sdk.LoadRequests.Count(r => r == "Banner:" + ads.banner));
        // A handler subscribed again with every new banner would log this one impression several
        // times.
        Assert.Single(game!.Services.Recorder.Names, n => n == "ad_impression");
        Assert.Single(((RecordingAttribution)game.Services.Attribution).Reports);
    }

    [Theory]
    [InlineData(false, "BANNER")]
    [InlineData(true, "INTER")]
    public void Impression_names_the_serving_network_as_its_source_and_the_ad_format_as_its_format(bool interstitial, string format)
    {
        var ads = Start();
        WaitReady(ads);
        var unit = interstitial ? ads.popup : ads.banner;

        if (interstitial)
            ads.ShowInterstitialAd(null, () => Assert.Fail("an ad was ready"));
        else
            ads.ShowBanner();
        Assert.True(Host.Until(() => game!.Services.Recorder.Names.Contains("ad_impression")));

        var impression = Assert.Single(game!.Services.Recorder.Events, e => e.Name == "ad_impression");
        // The fifth text is null because the value is carried as a number, which the next line
        // checks.
        Assert.Equal(["scrivolo_mediation", "Scrivolo House Ads", unit, format, null, "USD"], impression.Parameters.Select(p => p.Text));
        Assert.True(impression.Parameters[4].Number > 0);
        var report = Assert.Single(((RecordingAttribution)game.Services.Attribution).Reports);
        Assert.Equal(
            [new("ad_source", "Scrivolo House Ads"), new("ad_format", format), new KeyValuePair<string, string>("ad_unit_name", unit)],
            report.Parameters);
        Assert.Equal("USD", report.Currency);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_rewarded_video_writes_reward_done_whether_or_not_it_was_watched(bool watched)
    {
        var ads = Start();
        WaitReady(ads);

        ads.ShowRewardedAd(() => { }, null);
        var overlay = sdk.Showing!;
        // The unwatched row skips the wait and closes the video at once, before it has ended.
        if (watched)
            Assert.True(Host.Until(() => overlay.WatchedToEnd));
        overlay.CloseButton.Click();
        Host.Step(2);

        Assert.Single(game!.LogLines.Lines, l => l == "Reward Done");
    }

    [Fact]
    public void Social_visibility_drives_the_time_scale_and_a_copy_removes_itself()
    {
        var ads = Start();
        var social = (LocalSocialSdk)game!.Services.Social;
        var copy = game.Engine.CreateNode("Copy").AddBehaviour<AdsManager>();
        // Gives the copy a frame to remove itself, so that the first manager is the one left to
        // answer the social SDK.
        Host.Step();

        social.SetGameShown(false);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        social.SetGameShown(true);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Same(ads, AdsManager.Instance);
        Assert.True(copy.Node.IsDestroyed);
        Assert.Equal(2, social.Activations);
    }

    [Fact]
    public void A_request_while_an_ad_of_its_kind_is_on_screen_fails_at_once_and_leaves_the_waiting_action_in_place()
    {
        var ads = Start();
        WaitReady(ads);
        var calls = new List<string>();

        ads.ShowInterstitialAd(() => calls.Add("next level"), () => calls.Add("next level at once"));
        Host.Step();
        // The first interstitial is still up, so this request runs its own failure action before
        // returning and puts "ad break closed at once" first in the list. Closing the overlay then
        // runs the completion of the first request, "next level".
        ads.ShowInterstitialAd(() => calls.Add("ad break closed"), () => calls.Add("ad break closed at once"));
        Assert.True(Host.Until(() => sdk.Showing?.CloseButton.Node.ActiveSelf == true));
        sdk.Showing!.CloseButton.Click();
        Host.Step(2);

        Assert.Equal(["ad break closed at once", "next level"], calls);
    }

    [Fact]
    public void Interstitials_and_rewarded_videos_keep_their_own_completion()
    {
        var ads = Start();
        WaitReady(ads);
        var calls = new List<string>();

        ads.ShowRewardedAd(() => calls.Add("hint"), null);
        // An interstitial request cannot show over the video, and must not take the video's reward action.
        ads.ShowInterstitialAd(() => calls.Add("next level"), () => calls.Add("no interstitial"));
        // Ends without a click on the close button, since the reward comes when the video has
        // played out.
        Assert.True(Host.Until(() => calls.Contains("hint")));
        Host.StepSeconds(0.1f);

        Assert.Equal(["no interstitial", "hint"], calls);
    }

    [Fact]
    public void Without_a_network_no_ad_ever_loads()
    {
        var ads = Start("network=off");
        Host.StepSeconds(0.5f);
        var calls = new List<string>();

        // Both requests must run their failure actions before returning, as no frame is stepped
        // before the check.
        ads.ShowInterstitialAd(() => calls.Add("done"), () => calls.Add("none"));
        ads.ShowRewardedAd(() => calls.Add("reward"), () => calls.Add("no video"));

        Assert.Equal(["none", "no video"], calls);
        Assert.False(game!.Services.Network.IsReachable);
    }
}
