using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Audio;

/// <summary>Plays a clip. Muting keeps the clip running silently, so unmuting resumes where it has got to.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<int> oneShots = [];
    private int voice;
    private bool mute;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Start playing when the object starts.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Remove the whole object once a non-looping clip has ended.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice != 0 && Engine.Audio.IsPlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from its beginning (restarting it if it is already playing).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !Engine.Audio.IsReady)
            return;
        voice = Engine.Audio.Play(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        if (voice == 0)
            return;
        Engine.Audio.Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (Engine.Audio.IsReady)
            oneShots.Add(Engine.Audio.Play(clip, EffectiveVolume, loop: false));
    }

    protected override void Start()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void Update()
    {
        if (!DestroyWhenDone || Loop)
            return;
        if (!IsPlaying && oneShots.TrueForAll(v => !Engine.Audio.IsPlaying(v)))
            Engine.Destroy(Node);
    }

    protected override void OnDestroy()
    {
        Stop();
        foreach (var oneShot in oneShots)
            Engine.Audio.Stop(oneShot);
    }

    private float EffectiveVolume => mute ? 0f : volume;

    private void ApplyVolume()
    {
        if (voice != 0 && Node is not null)
            Engine.Audio.SetVolume(voice, EffectiveVolume);
    }
}
