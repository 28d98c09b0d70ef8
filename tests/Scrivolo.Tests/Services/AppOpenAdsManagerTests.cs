/*
 * Drives AppOpenAdsManager against a simulated network through loading, showing, closing, expiry
 * and failure. Start builds the game and must come first in a test, since it sets the host and
 * network that the other members read. Show then asks for an ad and records which callback runs,
 * while Host.Until steps frames until the awaited change appears.
 */
using Scrivolo.Engine.Hosting;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Services;

/// <summary>Everything here runs on the host's frames: the simulated network answers in frame time, nothing waits in real time.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AppOpenAdsManagerTests : IDisposable
{
    /// <summary>
    /// Null until Start has run, which is why Dispose allows for it.
    /// </summary>
    private GameHost? game;
    private SimulatedAppOpenNetwork network = null!;

    private HeadlessHost Host => game!.Host;

    private IReadOnlyList<string> Lines => game!.LogLines.Lines;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Returns only after the first load has ended, in success or, with waitForLoad false, in
    /// failure. The test's settings are appended to a base without network delay, with a short
    /// countdown and with the frequency caps off, so the caps cannot block an ad here.
    /// </summary>
    private AppOpenAdsManager Start(string settings = "", bool waitForLoad = true)
    {
        game = new GameHost(game: new GameOptions { Ads = AdsOverrides.Parse("latency=0,countdown=0.1,caps=off," + settings) });
        network = (SimulatedAppOpenNetwork)game.Services.AppOpen;
        game.Engine.CreateNode("Ads").AddBehaviour<AdsManager>();
        var manager = game.Engine.CreateNode("AppOpen").AddBehaviour<AppOpenAdsManager>();
        if (waitForLoad)
            Assert.True(Host.Until(() => Lines.Contains("Open App Loaded")));
        else
            Assert.True(Host.Until(() => Lines.Any(l => l.StartsWith("Failed to load", StringComparison.Ordinal))));
        return manager;
    }

    /// <summary>
    /// The list is returned at once and fills later as callbacks run, so a caller can step frames
    /// and look at it again.
    /// </summary>
    private List<string> Show(AppOpenAdsManager manager)
    {
        var calls = new List<string>();
        manager.ShowAdIfAvailable(() => calls.Add("done"), () => calls.Add("fail"));
        return calls;
    }

    [Fact]
    public void No_ad_loaded_runs_callback_fail_before_returning_then_logs()
    {
        var manager = Start("app-open.fill=0", waitForLoad: false);
        var order = new List<string>();

        // The callback notes whether the log line is already there. "fail:False" therefore proves
        // that it ran before the line was written, and no frame is stepped, so it also ran inside
        // the call.
        manager.ShowAdIfAvailable(() => order.Add("done"), () => order.Add("fail:" + Lines.Contains("Fail Open Ads")));

        Assert.Equal(["fail:False"], order);
        Assert.Contains("Failed to load the ad. (reason: No fill)", Lines);
        Assert.Contains("Fail Open Ads", Lines);
    }

    /// <summary>
    /// The limit itself counts as expired: at 3.99 hours the ad still shows, at exactly 4 it fails.
    /// </summary>
    [Theory]
    [InlineData(3.99, "done")]
    [InlineData(4.0, "fail")]
    public void An_ad_loaded_four_hours_ago_has_expired(double hoursLater, string outcome)
    {
        var manager = Start();
        Host.Clock.Now += TimeSpan.FromHours(hoursLater);

        var calls = Show(manager);
        // Only an ad that is still valid puts up an overlay, and "done" does not come until it is
        // closed. The close button appears after the countdown, so it is awaited before the click.
        if (network.Showing is { } overlay)
        {
            Host.Until(() => overlay.CloseButton.Node.ActiveSelf);
            overlay.CloseButton.Click();
        }
        Host.Until(() => calls.Count > 0, 60);

        Assert.Equal([outcome], calls);
    }

    [Fact]
    public void Shown_and_closed_raises_the_event_then_runs_done_at_the_end_of_the_frame()
    {
        var manager = Start();
        var order = new List<string>();
        AppOpenAdsManager.InvokeOpenAds += state => order.Add("event:" + state);

        manager.ShowAdIfAvailable(() => order.Add("done"), () => order.Add("fail"));
        Assert.True(Host.Until(() => network.Showing?.CloseButton.Node.ActiveSelf == true));
        // A second request while an ad is on screen fails at once and leaves the first request's
        // callbacks alone.
        var requestWhileShowing = Show(manager);
        network.Showing!.CloseButton.Click();
        Assert.True(Host.Until(() => order.Count >= 2));

        Assert.Equal(["fail"], requestWhileShowing);
        Assert.Equal(["event:True", "done"], order);
        var displayed = Lines.ToList().IndexOf("Displayed app open ad");
        Assert.True(displayed >= 0 && displayed < Lines.ToList().IndexOf("Closed app open ad"));
        Assert.Equal(["fail"], Show(manager));
        // Closing an ad does not load another, so the request just above fails and the count stays
        // 1. A failed display, by contrast, does load again.
        Assert.Equal(1, network.Loads);
    }

    [Fact]
    public void An_ad_that_fails_to_show_runs_callback_fail_and_loads_again()
    {
        var manager = Start("app-open.display-fail=1");

        var calls = Show(manager);
        // The display failure is reported in a later frame, not inside the call.
        Assert.Empty(calls);
        Assert.True(Host.Until(() => calls.Count > 0));

        Assert.Equal(["fail"], calls);
        Assert.Contains("Failed to present the ad (reason: Simulated display failure)", Lines);
        Assert.Equal(2, network.Loads);
    }

    [Fact]
    public void Banner_is_requested_once_until_hidden()
    {
        var manager = Start();

        manager.ShowBanner();
        // The repeated call sends no new request. Only HideBanner makes the next one count.
        manager.ShowBanner();
        Assert.Equal(1, network.Banners);
        manager.HideBanner();
        manager.ShowBanner();

        Assert.Equal(2, network.Banners);
    }
}
