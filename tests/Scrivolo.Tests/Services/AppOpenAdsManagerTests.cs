using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Foundation;
using Scrivolo.Services;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class AppOpenAdsManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RecordingLogSink log = new();
    private readonly ILogSink previousSink;
    private SimulatedAppOpenNetwork network = null!;

    public AppOpenAdsManagerTests()
    {
        StaticState.ResetAll();
        host = new HeadlessHost();
        previousSink = Log.SetSink(log);
    }

    public void Dispose()
    {
        Log.SetSink(previousSink);
        StaticState.ResetAll();
        host.Dispose();
    }

    private AppOpenAdsManager Start(string settings = "", bool waitForLoad = true)
    {
        OutsideServices.Ads = AdsSettings.Parse("latency=0,countdown=0.1," + settings);
        network = new SimulatedAppOpenNetwork(OutsideServices.Ads);
        OutsideServices.AppOpen = network;
        OutsideServices.Mediation = new SimulatedMediation(OutsideServices.Ads);
        host.Engine.CreateNode("Ads").AddBehaviour<AdsManager>();
        var manager = host.Engine.CreateNode("AppOpen").AddBehaviour<AppOpenAdsManager>();
        if (waitForLoad)
            Assert.True(host.Pump(() => log.Lines.Contains("Open App Loaded")));
        else
            host.Pump(() => log.Lines.Any(l => l.StartsWith("Failed to load", StringComparison.Ordinal)));
        return manager;
    }

    private List<string> Show(AppOpenAdsManager manager)
    {
        var calls = new List<string>();
        manager.ShowAdIfAvailable(() => calls.Add("done"), () => calls.Add("fail"));
        return calls;
    }

    [Fact]
    public void NoAdLoadedRunsCallbackFailBeforeReturningThenLogs()
    {
        var manager = Start("app-open.fill=0", waitForLoad: false);
        var order = new List<string>();

        manager.ShowAdIfAvailable(() => order.Add("done"), () => order.Add("fail:" + log.Lines.Contains("Fail Open Ads")));

        Assert.Equal(["fail:False"], order);
        Assert.Contains("Failed to load the ad. (reason: No fill)", log.Lines);
        Assert.Contains("Fail Open Ads", log.Lines);
    }

    [Theory]
    [InlineData(3.99, "done")]
    [InlineData(4.0, "fail")]
    public void AnAdLoadedFourHoursAgoHasExpired(double hoursLater, string outcome)
    {
        var manager = Start();
        host.Clock.Now += TimeSpan.FromHours(hoursLater);

        var calls = Show(manager);
        if (network.Showing is { } overlay)
        {
            host.Pump(() => overlay.CloseButton.Node.ActiveSelf);
            overlay.CloseButton.Click();
        }
        host.Pump(() => calls.Count > 0, 1);

        Assert.Equal([outcome], calls);
    }

    [Fact]
    public void ShownAndClosedRaisesTheEventThenRunsDoneAtTheEndOfTheFrame()
    {
        var manager = Start();
        var order = new List<string>();
        AppOpenAdsManager.InvokeOpenAds += state => order.Add("event:" + state);

        manager.ShowAdIfAvailable(() => order.Add("done"), () => order.Add("fail"));
        Assert.True(host.Pump(() => network.Showing?.CloseButton.Node.ActiveSelf == true));
        var requestWhileShowing = Show(manager);
        network.Showing!.CloseButton.Click();
        Assert.True(host.Pump(() => order.Count >= 2));

        Assert.Equal(["fail"], requestWhileShowing);
        Assert.Equal(["event:True", "done"], order);
        var displayed = log.Lines.ToList().IndexOf("Displayed app open ad");
        Assert.True(displayed >= 0 && displayed < log.Lines.ToList().IndexOf("Closed app open ad"));
        Assert.Equal(["fail"], Show(manager));
        Assert.Equal(1, network.Loads);
    }

    [Fact]
    public void AnAdThatFailsToShowRunsCallbackFailAndLoadsAgain()
    {
        var manager = Start("app-open.display-fail=1");

        var calls = Show(manager);
        Assert.Empty(calls);
        Assert.True(host.Pump(() => calls.Count > 0));

        Assert.Equal(["fail"], calls);
        Assert.Contains("Failed to present the ad (reason: Simulated display failure)", log.Lines);
        Assert.Equal(2, network.Loads);
    }

    [Fact]
    public void BannerIsRequestedOnceUntilHidden()
    {
        var manager = Start();

        manager.ShowBanner();
        manager.ShowBanner();
        Assert.Equal(1, network.Banners);
        manager.HideBanner();
        manager.ShowBanner();

        Assert.Equal(2, network.Banners);
    }
}
