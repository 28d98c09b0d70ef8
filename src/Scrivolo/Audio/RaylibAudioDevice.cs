using Raylib_cs;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Desktop.Audio;

/// <summary>
/// Sound through raylib. Each clip is uploaded once; every voice is an alias of it, so one clip can sound several
/// times at once. Looping voices are restarted when they reach their end.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound Sound, bool Loop)> voices = [];
    private readonly List<int> ended = [];
    private int nextVoice = 1;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Opens the sound device, or gives a silent stand-in when there is none; either way the failure is one line of
    /// ours, not the sound libraries' own. Leaves raylib's log at warnings, as the window sets it.
    /// </summary>
    public static IAudioDevice Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (AlsaErrorSilence.Begin())
            Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        Log.Info("No sound device could be opened; the game runs silent.");
        return new RecordingAudioDevice(isReady: false, record: false);
    }

    public bool IsReady => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = nextVoice++;
        if (clip.Samples.Length == 0)
            return voice;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        voices[voice] = (alias, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var playing))
            return;
        Raylib.StopSound(playing.Sound);
        Raylib.UnloadSoundAlias(playing.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing))
            Raylib.SetSoundVolume(playing.Sound, volume);
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var playing) && (playing.Loop || Raylib.IsSoundPlaying(playing.Sound));

    public void Update()
    {
        foreach (var (voice, playing) in voices)
        {
            if (Raylib.IsSoundPlaying(playing.Sound))
                continue;
            if (playing.Loop)
                Raylib.PlaySound(playing.Sound);
            else
                ended.Add(voice);
        }
        foreach (var voice in ended)
            Stop(voice);
        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, playing) in voices)
            Raylib.UnloadSoundAlias(playing.Sound);
        voices.Clear();
        foreach (var sound in clips.Values)
            Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
            return sound;
        // raylib converts and copies the samples while loading, so pinning them for the call is enough.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }
}
