using Scrivolo.Engine.Storage;

namespace Scrivolo.Settings;

/// <summary>
/// One of the settings toggles, read and written in one place: a ticked toggle means its feature is off and stores
/// 1, an unticked one 0, and an absent key reads 0. How a feature reads its key stays its own (sound and music are off
/// only at 1, vibration is on only at 0); with only 0 and 1 ever written they agree.
/// </summary>
public sealed class OffSetting
{
    public static readonly OffSetting Sound = new(Config.Sound, offAtOneOnly: true);
    public static readonly OffSetting Music = new(Config.Music, offAtOneOnly: true);
    public static readonly OffSetting Vibrate = new(Config.Vibrate, offAtOneOnly: false);

    private readonly string key;
    private readonly bool offAtOneOnly;

    private OffSetting(string key, bool offAtOneOnly)
    {
        this.key = key;
        this.offAtOneOnly = offAtOneOnly;
    }

    /// <summary>Whether the feature is off: what playing a sound, the music's mute and vibrating ask.</summary>
    public bool IsOff(PreferenceStore preferences)
    {
        var value = preferences.GetInt(key);
        return offAtOneOnly ? value == 1 : value != 0;
    }

    /// <summary>Whether the toggle starts ticked: exactly when the key holds 1.</summary>
    public bool IsTicked(PreferenceStore preferences) => preferences.GetInt(key) == 1;

    public void Store(PreferenceStore preferences, bool ticked) => preferences.SetInt(key, ticked ? 1 : 0);
}
