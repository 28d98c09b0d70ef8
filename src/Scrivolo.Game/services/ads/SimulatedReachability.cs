namespace Scrivolo.Services.Ads;

/// <summary>
/// The network as the simulated ad networks see it: reachable unless the ad settings switch it off ("network=off"),
/// and switchable while the game runs. Without it, every ad load fails.
/// </summary>
public sealed class SimulatedReachability(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
