using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Foundation;
using Scrivolo.Screens;
using Scrivolo.Services;

namespace Scrivolo.Tests;

/// <summary>
/// The game on a headless host, for one test: the game's static state reset, the host, the game's services over the
/// host's data folder handed to its engine, and this test's log lines captured. Disposing writes what the services
/// hold, resets the static state and removes the data folder. Test classes that use it belong to <see cref="GameStateCollection"/>.
/// </summary>
internal sealed class GameHost : IDisposable
{
    private readonly IDisposable capture;

    /// <param name="options">How the host starts.</param>
    /// <param name="game">How the services are set up.</param>
    /// <param name="services">Swaps some of the services for the test's own (the notifier, the social layer).</param>
    public GameHost(HeadlessOptions? options = null, GameOptions? game = null, Func<GameServices, GameServices>? services = null)
    {
        StaticState.ResetAll();
        capture = Log.Capture(LogLines);
        Host = new HeadlessHost(options);
        var built = GameServices.Build(Host.Engine, game ?? new GameOptions());
        Services = services is null ? built : services(built);
        GameBoot.Attach(Host.Engine, Services);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public GameServices Services { get; private set; }

    /// <summary>What this test logged, in order.</summary>
    public RecordingLogSink LogLines { get; } = new();

    /// <summary>Starts the game afresh in the same data folder, as a new run of the program would.</summary>
    public void Restart(Func<GameServices, GameServices> services)
    {
        StaticState.ResetAll();
        Services = services(Services);
        GameBoot.Attach(Host.Engine, Services);
    }

    public void Dispose()
    {
        Services.Dispose();
        StaticState.ResetAll();
        Host.Dispose();
        capture.Dispose();
    }
}
