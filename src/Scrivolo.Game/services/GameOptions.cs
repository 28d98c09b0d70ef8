using Scrivolo.Core;
using Scrivolo.Services.Ads;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.Services;

/// <summary>How the game and its outside services are set up for one run, read once from the command line.</summary>
public sealed record GameOptions
{
    /// <summary>Ad network settings applied over "ads.json".</summary>
    public AdsOverrides Ads { get; init; } = AdsOverrides.None;

    /// <summary>Where the remote configuration is fetched from; null reads the file in the data folder.</summary>
    public Uri? RemoteConfigUrl { get; init; }

    /// <summary>How long a remote configuration fetch may take, in game time.</summary>
    public TimeSpan RemoteConfigTimeout { get; init; } = RemoteConfigSource.DefaultTimeout;

    /// <summary>Set to run the level design tool instead of the game, writing into these folders.</summary>
    public DesignToolFolders? Tool { get; init; }
}
