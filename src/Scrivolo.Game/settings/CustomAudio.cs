using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Audio;

namespace Scrivolo.Settings;

/// <summary>One configured sound effect of the audio service.</summary>
public sealed class CustomAudio
{
    // Nothing moves it; temporary sources are placed here.
    private readonly Vector3 position = Vector3.Zero;

    public AudioClip? SoundFx;

    /// <summary>Plays the clip once, unless it is unset, sound is switched off or game time is scaled.</summary>
    public void Play()
    {
        if (!CanPlay())
            return;
        var source = CreateSource();
        source.DestroyWhenDone = true;
        source.Play();
    }

    /// <summary>Starts the clip looping on a source of its own, kept in the audio service's looping list.</summary>
    public void PlayLoop()
    {
        if (!CanPlay())
            return;
        var source = CreateSource();
        source.Loop = true;
        source.Play();
        AudioManager._loopingSounds.Add(source);
    }

    // The effects belong to the sound service and play in its engine.
    private static GameEngine Engine => AudioManager.Instance.Engine;

    private bool CanPlay()
    {
        if (SoundFx is null)
            return false;
        var engine = Engine;
        return !OffSetting.Sound.IsOff(engine.Preferences) && engine.Time.TimeScale == 1f;
    }

    private AudioSource CreateSource()
    {
        var node = Engine.CreateNode("TempAudio");
        node.LocalPosition = position;
        var source = node.AddBehaviour<AudioSource>();
        source.Clip = SoundFx;
        return source;
    }
}
