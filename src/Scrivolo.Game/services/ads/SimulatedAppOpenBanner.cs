namespace Scrivolo.Services.Ads;

/// <summary>A banner of the simulated second network: shown once it has loaded, until hidden.</summary>
internal sealed class SimulatedAppOpenBanner(SimulatedNetwork network) : IAppOpenBanner
{
    private BannerStrip? strip;
    private bool hidden;

    public void Load() => network.Later(() =>
    {
        if (hidden || network.LoadError(AdKind.Banner) is not null)
            return;
        strip ??= BannerStrip.Create(network.Engine, AdTexts.BannerWeekly);
        strip.Node.SetActive(true);
    });

    public void Hide()
    {
        hidden = true;
        strip?.Node.SetActive(false);
    }
}
