namespace Scrivolo.Services;

/// <summary>Whether the device can reach the network, as the platform reports it.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
