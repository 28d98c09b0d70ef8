namespace Scrivolo.Engine.Audio;

/// <summary>
/// A silent device that records every request: the headless host's audio, and the fallback when no sound
/// device opens. A voice counts as playing for the clip's length in frames of <see cref="Update"/>'s clock.
/// </summary>
public sealed class RecordingAudioDevice(bool isReady = true, bool record = true) : IAudioDevice
{
    private readonly List<AudioRequest> requests = [];
    private readonly Dictionary<int, (double EndsAt, bool Loop)> voices = [];
    private int nextVoice = 1;
    private double now;

    public bool IsReady { get; } = isReady;

    public IReadOnlyList<AudioRequest> Requests => requests;

    /// <summary>Seconds per <see cref="Update"/>; the headless host sets its fixed frame step.</summary>
    public double SecondsPerUpdate { get; set; } = 1.0 / 60.0;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = nextVoice++;
        voices[voice] = (now + clip.Length, loop);
        if (record)
            requests.Add(new AudioRequest("play", clip.Name, voice, volume, loop));
        return voice;
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        if (record)
            requests.Add(new AudioRequest("stop", "", voice, 0f, false));
    }

    public void SetVolume(int voice, float volume)
    {
        if (record)
            requests.Add(new AudioRequest("volume", "", voice, volume, false));
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || now < v.EndsAt);

    public void Update() => now += SecondsPerUpdate;

    public void ClearRequests() => requests.Clear();
}
