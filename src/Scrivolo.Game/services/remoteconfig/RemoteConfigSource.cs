namespace Scrivolo.Services.RemoteConfig;

/// <summary>Where the remote values come from: an HTTP URL when one is given, otherwise "remote-config.json" in the data folder.</summary>
public static class RemoteConfigSource
{
    public const string FileName = "remote-config.json";

    /// <summary>The largest document taken: nine numbers fit many times over, and a runaway answer is refused early.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>How long a fetch may take, in game time, before it counts as failed.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Reads a command-line URL; only absolute http and https URLs are taken.</summary>
    public static Uri ParseUrl(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
            throw new FormatException($"\"{text}\" is not a remote configuration address; give an http or https URL.");
        return url;
    }
}
