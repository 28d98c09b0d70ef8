using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Settings.Sounds;

/// <summary>Every clip the game plays, registered by name and synthesised on first use.</summary>
public static class SoundBank
{
    public const string Win = "Audio/Win";
    public const string Fail = "Audio/Fail";
    public const string Click = "Audio/Click";
    public const string MusicDefault = "Audio/MusicDefault";
    public const string MusicLevel3 = "Audio/MusicLevel3";
    public const string MusicLevel3Win = "Audio/MusicLevel3Win";
    public const string MusicHW1 = "Audio/MusicHW1";
    public const string MusicHW1Win = "Audio/MusicHW1Win";
    public const string MusicSea = "Audio/MusicSea";
    public const string MusicSeaWin = "Audio/MusicSeaWin";
    public const string MusicBreeze = "Audio/MusicBreeze";
    public const string MusicBreezeWin = "Audio/MusicBreezeWin";
    public const string MusicStarry = "Audio/MusicStarry";
    public const string MusicStarryWin = "Audio/MusicStarryWin";

    /// <summary>Each clip with the synthesiser recipe that makes it.</summary>
    public static IReadOnlyList<(string Name, Func<float[]> Make)> Recipes { get; } =
    [
        (Win, Effects.Win),
        (Fail, Effects.Fail),
        (Click, Effects.Click),
        (MusicDefault, Tunes.Default),
        (MusicLevel3, Tunes.Level3),
        (MusicLevel3Win, Tunes.Level3Win),
        (MusicHW1, Tunes.Halloween),
        (MusicHW1Win, Tunes.HalloweenWin),
        (MusicSea, Tunes.Sea),
        (MusicSeaWin, Tunes.SeaWin),
        (MusicBreeze, Tunes.Breeze),
        (MusicBreezeWin, Tunes.BreezeWin),
        (MusicStarry, Tunes.Starry),
        (MusicStarryWin, Tunes.StarryWin),
    ];

    // Synthesis is deterministic and takes a while for the music, so each clip's samples are made once per process,
    // off the main thread, and shared by every engine (the level verifier starts one per attempt).
    private static readonly Dictionary<string, Lazy<short[]>> Samples =
        Recipes.ToDictionary(r => r.Name, r => new Lazy<short[]>(() => AudioClip.Quantise(r.Make()), LazyThreadSafetyMode.ExecutionAndPublication));

    private static int warming;

    /// <summary>Registers every clip and starts making their samples in the background, so loading them rarely waits.</summary>
    public static void RegisterAll(ResourceStore resources)
    {
        foreach (var (name, _) in Recipes)
            resources.RegisterClip(name, () => new AudioClip(name, Samples[name].Value, AudioClip.DefaultSampleRate));
        // One clip after another on one worker, effects first: made all at once, every tune's working memory was
        // claimed together, and the memory stayed with the process long after the tunes were done.
        if (Interlocked.Exchange(ref warming, 1) == 0)
            ThreadPool.QueueUserWorkItem(static ordered => { foreach (var lazy in ordered) _ = lazy.Value; },
                Recipes.Select(r => Samples[r.Name]).ToArray(), preferLocal: false);
    }
}
