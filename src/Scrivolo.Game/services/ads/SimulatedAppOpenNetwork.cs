using Scrivolo.Engine;

namespace Scrivolo.Services.Ads;

/// <summary>
/// Our in-process second ad network: app-open ads after a latency of frame time with the configured fill and failures.
/// A load while the app-open cap holds is answered with no fill, as a capped request is by a real network.
/// </summary>
public sealed class SimulatedAppOpenNetwork(GameEngine engine, AdsSettings settings, INetworkReachability reachability, FrequencyCaps caps) : IAppOpenNetwork
{
    public const string CappedError = "No fill (frequency cap)";

    private readonly SimulatedNetwork network = new(engine, settings, reachability, caps);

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
            var error = network.LoadError(AdKind.AppOpen) ?? (network.Caps.IsCapped(AdKind.AppOpen) ? CappedError : null);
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
