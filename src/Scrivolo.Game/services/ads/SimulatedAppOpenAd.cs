/*
 * Draws the display failure first; on success it starts the cap's gap, opens the overlay and keeps
 * it as the owner's Showing until it closes. Notifications are posted, never raised inside Show.
 */
namespace Scrivolo.Services.Ads;

/// <summary>One app-open ad of the simulated network, shown as our own overlay.</summary>
internal sealed class SimulatedAppOpenAd(SimulatedNetwork network, SimulatedAppOpenNetwork owner) : IAppOpenAd
{
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action? Shown;
    public event Action? ImpressionRecorded;
    public event Action<double>? Paid;

    public void Show()
    {
        if (network.DisplayFails(AdKind.AppOpen))
        {
            network.Soon(() => FailedToShow?.Invoke("Simulated display failure"));
            return;
        }
        network.Caps.Shown(AdKind.AppOpen);
        owner.Showing = FullScreenAdOverlay.Open(network.Engine, AdKind.AppOpen, (float)network.Settings.CountdownSeconds, null, () =>
        {
            owner.Showing = null;
            network.Soon(() => Closed?.Invoke());
        });
        var revenue = network.Revenue(AdKind.AppOpen);
        // The events are read when the posted action runs, so handlers added right after Show
        // returns still hear it.
        network.Soon(() =>
        {
            Shown?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(revenue);
        });
    }
}
