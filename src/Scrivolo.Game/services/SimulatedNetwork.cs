using Scrivolo.Engine;

namespace Scrivolo.Services;

/// <summary>
/// What both simulated ad networks share: answers after a latency on a worker, handed back to the main thread through
/// the engine's dispatcher, and seeded chances, so runs repeat.
/// </summary>
internal sealed class SimulatedNetwork(AdsSettings settings)
{
    private readonly MainThreadDispatcher dispatcher = GameEngine.Current.Dispatcher;
    private readonly Random random = new(settings.Seed);

    public AdsSettings Settings { get; } = settings;

    /// <summary>Runs <paramref name="action"/> on the main thread after the network's latency.</summary>
    public void Later(Action action) => After(Settings.Latency, action);

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame.</summary>
    public void Soon(Action action) => dispatcher.Post(action);

    /// <summary>Null when a load succeeds, otherwise the error the network reports.</summary>
    public string? LoadError(AdKind kind)
    {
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

    private void After(double seconds, Action action)
    {
        if (seconds <= 0)
        {
            Task.Run(() => dispatcher.Post(action));
            return;
        }
        Task.Delay(TimeSpan.FromSeconds(seconds)).ContinueWith(_ => dispatcher.Post(action), TaskScheduler.Default);
    }

    private bool Roll(double chance) => chance >= 1 || (chance > 0 && NextDouble() < chance);

    private double NextDouble()
    {
        lock (random)
            return random.NextDouble();
    }
}
