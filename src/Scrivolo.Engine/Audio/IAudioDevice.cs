namespace Scrivolo.Engine.Audio;

/// <summary>The sound output. Voices are numbered by the device; a device that never opened plays nothing.</summary>
public interface IAudioDevice
{
    /// <summary>False when no sound device could be opened: the game runs silent.</summary>
    bool IsReady { get; }

    /// <summary>Starts a clip from its beginning; returns the voice number.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice is still sounding (a looping voice until stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame to keep streams fed.</summary>
    void Update();
}
