/*
 * Sets the audio source's mute from the stored music setting at Start, then from OnStateMusic
 * events while enabled; true mutes.
 */
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Settings;

/// <summary>Mutes the audio source of its own object by the music setting.</summary>
public sealed class Music : Behaviour
{
    /// <summary>
    /// Looked up on every use, so a missing source simply leaves nothing to mute.
    /// </summary>
    private AudioSource? Source => Node.GetBehaviour<AudioSource>();

    protected override void Start()
    {
        if (Source is { } source)
            source.Mute = OffSetting.Music.IsOff(Engine.Preferences);
    }

    protected override void OnEnable() => DelegateManager.OnStateMusic += HandleMusic;

    protected override void OnDisable() => DelegateManager.OnStateMusic -= HandleMusic;

    private void HandleMusic(bool state)
    {
        if (Source is { } source)
            source.Mute = state;
    }
}
