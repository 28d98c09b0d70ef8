namespace Scrivolo.Services.RemoteConfig;

/// <summary>How the remote configuration's last fetch ended.</summary>
public enum LastFetchStatus
{
    Pending,
    Success,
    Failure,
}
