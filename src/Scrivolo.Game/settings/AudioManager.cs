using Scrivolo.Engine.Audio;
using Scrivolo.Foundation;

namespace Scrivolo.Settings;

/// <summary>The sound service: configured sound effects and the background music source.</summary>
public class AudioManager : Singleton<AudioManager>
{
    /// <summary>Sources started by <see cref="CustomAudio.PlayLoop"/>, in start order; never pruned.</summary>
    public static List<AudioSource> _loopingSounds = [];

    static AudioManager() => StaticState.Register(static () => _loopingSounds = []);

    public AudioClip? musicBgDefault;
    public AudioSource? audioSource;
    public CustomAudio Sfx_Btn_Click = new();
    public CustomAudio Sfx_Win = new();
    public CustomAudio Sfx_Fail = new();

    /// <summary>Plays <paramref name="audioClip"/> from its beginning on the music source, muted or not.</summary>
    public void SwitchBgMusic(AudioClip? audioClip)
    {
        if (audioSource is null)
            return;
        audioSource.Clip = audioClip;
        audioSource.Play();
    }

    public void OnClickSound(bool state) => OffSetting.Sound.Store(Engine.Preferences, state);

    public void OnClickMusic(bool state) => OffSetting.Music.Store(Engine.Preferences, state);

    public void MuteAllSfx()
    {
        try
        {
            foreach (var source in _loopingSounds)
                if (!source.IsDestroyed)
                    source.Mute = true;
        }
        catch (Exception)
        {
            // A looping source that broke mid-pass must not take the caller down with it.
        }
    }

    public virtual void UnMuteAllSfx()
    {
        if (OffSetting.Sound.IsOff(Engine.Preferences))
            return;
        try
        {
            foreach (var source in _loopingSounds)
                if (!source.IsDestroyed)
                    source.Mute = false;
        }
        catch (Exception)
        {
            // As above: errors in this pass are ignored.
        }
    }
}
