using Scrivolo.Engine;

namespace Scrivolo.Services.Ads;

/// <summary>
/// What both simulated ad networks share: answers after a latency of the engine's frame time, on the main thread,
/// seeded chances, so runs repeat and the host's frames decide every answer, and the frequency caps.
/// </summary>
internal sealed class SimulatedNetwork(GameEngine engine, AdsSettings settings, INetworkReachability reachability, FrequencyCaps caps)
{
    private readonly Random random = new(settings.Seed);

    /// <summary>The engine the network's overlays and answers belong to.</summary>
    public GameEngine Engine { get; } = engine;

    public AdsSettings Settings { get; } = settings;

    public FrequencyCaps Caps { get; } = caps;

    /// <summary>Runs <paramref name="action"/> once the network's latency of frame time has passed.</summary>
    public void Later(Action action) => Engine.Timers.After(Settings.Latency, action);

    /// <summary>Runs <paramref name="action"/> at the start of the next frame, as a network's answer would arrive.</summary>
    public void Soon(Action action) => Engine.Dispatcher.Post(action);

    /// <summary>Null when a load succeeds, otherwise the error the network reports.</summary>
    public string? LoadError(AdKind kind)
    {
        if (!reachability.IsReachable)
            return "No network";
        var chances = Settings.For(kind);
        if (Roll(chances.LoadFail))
            return "Simulated load failure";
        return Roll(chances.Fill) ? null : "No fill";
    }

    public bool DisplayFails(AdKind kind) => Roll(Settings.For(kind).DisplayFail);

    /// <summary>A small made-up revenue in USD for one impression.</summary>
    public double Revenue(AdKind kind)
    {
        var scale = kind switch
        {
            AdKind.Rewarded => 0.02,
            AdKind.Interstitial => 0.01,
            AdKind.AppOpen => 0.008,
            _ => 0.001,
        };
        return Math.Round(scale * (0.5 + NextDouble()), 6);
    }

    private bool Roll(double chance) => chance >= 1 || (chance > 0 && NextDouble() < chance);

    private double NextDouble() => random.NextDouble();
}
