namespace Scrivolo.Services.RemoteConfig;

/// <summary>What the remote configuration service's prerequisite check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
