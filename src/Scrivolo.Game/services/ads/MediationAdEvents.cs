/*
 * Passes an ad network's notifications to listeners that subscribe to the events. The network
 * calls the matching internal Raise method, because C# lets only the declaring class invoke an
 * event. Nothing is stored, so a handler added late does not hear earlier notifications.
 */
namespace Scrivolo.Services.Ads;

/// <summary>The notifications of one ad kind of the mediation SDK; each carries the ad unit id.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, string, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? ReceivedReward;
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>
    /// Handlers run synchronously on the caller's thread, so the caller must already be on the main
    /// thread; with no handler subscribed, nothing happens.
    /// </summary>
    internal void RaiseLoaded(string unit, AdInfo info) => Loaded?.Invoke(unit, info);
    internal void RaiseLoadFailed(string unit, string error) => LoadFailed?.Invoke(unit, error);
    internal void RaiseDisplayed(string unit, AdInfo info) => Displayed?.Invoke(unit, info);
    internal void RaiseClicked(string unit, AdInfo info) => Clicked?.Invoke(unit, info);
    internal void RaiseHidden(string unit, AdInfo info) => Hidden?.Invoke(unit, info);
    internal void RaiseDisplayFailed(string unit, string error, AdInfo info) => DisplayFailed?.Invoke(unit, error, info);
    internal void RaiseReceivedReward(string unit, AdInfo info) => ReceivedReward?.Invoke(unit, info);
    internal void RaiseRevenuePaid(string unit, AdInfo info) => RevenuePaid?.Invoke(unit, info);
}
