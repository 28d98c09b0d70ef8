/*
 * Holds the key strings for the preference store, some of which also name values in the remote
 * configuration document. The text comes from nameof, so renaming a field changes its key and
 * loses touch with values already saved.
 */
namespace Scrivolo.Settings;

/// <summary>Names of the preference keys; each value is the field's own name, so code never writes a key literal.</summary>
public static class Config
{
    /// <summary>
    /// A stored 1 means off: CustomAudio plays only when the value is not 1.
    /// </summary>
    public static readonly string Sound = nameof(Sound);
    public static readonly string Music = nameof(Music);
    public static readonly string Vibrate = nameof(Vibrate);
    public static readonly string Language = nameof(Language);
    public static readonly string Rating_Game = nameof(Rating_Game);
    public static readonly string TimeInterval = nameof(TimeInterval);
    public static readonly string TimeAutoInterval = nameof(TimeAutoInterval);
    public static readonly string LevelAds = nameof(LevelAds);
    public static readonly string OpenAds = nameof(OpenAds);
    public static readonly string LevelOpenAds = nameof(LevelOpenAds);
    public static readonly string DistanceLevelAds = nameof(DistanceLevelAds);
    /// <summary>
    /// Alone among the remote keys, RemoteConfigManager writes it with SetFloat.
    /// </summary>
    public static readonly string TimeLoading = nameof(TimeLoading);
    public static readonly string TimeButtonHint = nameof(TimeButtonHint);
    public static readonly string TimeAutoShowHint = nameof(TimeAutoShowHint);
    public static readonly string Session_Open = nameof(Session_Open);
}
