using Scrivolo.Engine;

namespace Scrivolo.Services.Ads;

/// <summary>Our in-process second ad network: app-open ads after a latency of frame time with the configured fill and failures.</summary>
public sealed class SimulatedAppOpenNetwork(GameEngine engine, AdsSettings settings, INetworkReachability reachability) : IAppOpenNetwork
{
    private readonly SimulatedNetwork network = new(engine, settings, reachability);

    /// <summary>Number of app-open loads asked for.</summary>
    public int Loads { get; private set; }

    /// <summary>Number of banners created.</summary>
    public int Banners { get; private set; }

    /// <summary>The app-open ad on screen, if any.</summary>
    public FullScreenAdOverlay? Showing { get; internal set; }

    public void Initialize(Action onComplete) => network.Soon(onComplete);

    public void LoadAppOpenAd(string unitId, Action<IAppOpenAd?, string?> onComplete)
    {
        Loads++;
        network.Later(() =>
        {
            var error = network.LoadError(AdKind.AppOpen);
            if (error is null)
                onComplete(new SimulatedAppOpenAd(network, this), null);
            else
                onComplete(null, error);
        });
    }

    public IAppOpenBanner CreateBanner(string unitId)
    {
        Banners++;
        return new SimulatedAppOpenBanner(network);
    }
}
