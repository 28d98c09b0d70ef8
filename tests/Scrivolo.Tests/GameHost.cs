using Scrivolo.Boot;
using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Foundation;
using Scrivolo.Services;

namespace Scrivolo.Tests;

/// <summary>
/// The game on a headless host, for one test: the game's static state reset, the host, the game's services over the
/// host's data folder handed to its engine, and this test's log lines captured. Disposing writes what the services
/// hold, resets the static state and removes the data folder. Test classes that use it belong to <see cref="GameStateCollection"/>.
/// </summary>
internal sealed class GameHost : IDisposable
{
    // The static state admits one game at a time: a test class left out of the collection waits here instead of
    // sharing it, and a host left undisposed shows as a clear failure rather than as another test's odd result.
    private static readonly SemaphoreSlim OneAtATime = new(1, 1);

    private readonly IDisposable capture;

    /// <param name="options">How the host starts.</param>
    /// <param name="game">How the services are set up.</param>
    public GameHost(HeadlessOptions? options = null, GameOptions? game = null)
    {
        if (!OneAtATime.Wait(TimeSpan.FromMinutes(2)))
            throw new InvalidOperationException("Another GameHost is still alive; dispose it, and keep tests that share the game's static state in GameStateCollection.");
        try
        {
            StaticState.ResetAll();
            capture = Log.Capture(LogLines);
            Host = new HeadlessHost(options);
            Services = GameServices.Build(Host.Engine, game ?? new GameOptions());
            GameBoot.Attach(Host.Engine, Services);
        }
        catch
        {
            OneAtATime.Release();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public GameServices Services { get; private set; }

    /// <summary>What this test logged, in order.</summary>
    public RecordingLogSink LogLines { get; } = new();

    /// <summary>Starts the game afresh in the same engine and data folder, as a new run of the program would, with some services swapped.</summary>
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
        OneAtATime.Release();
    }
}
