using System.Runtime.InteropServices;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// SIGTERM (a desktop session ending, a kill from a terminal) closes the game the way the window's close button does,
/// saving on the way out: start-up looks at <see cref="Token"/> between its steps and the frame loop before every
/// frame. A step of start-up can wait on something that never answers (a display, a device) where no one would look:
/// if the frames have not begun <see cref="Grace"/> after the signal, the process ends there, which loses nothing, as
/// every file is replaced atomically.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    /// <summary>How long a start-up that was asked to stop may take to notice.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    /// <summary>The exit code of a process ended by SIGTERM.</summary>
    private const int Terminated = 128 + 15;

    private readonly CancellationTokenSource quit = new();
    private readonly PosixSignalRegistration registration;
    private Timer? lastResort;
    private volatile bool framesRunning;

    public QuitSignal() => registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);

    public CancellationToken Token => quit.Token;

    /// <summary>From now on the frame loop hears a SIGTERM.</summary>
    public void FramesStarted() => framesRunning = true;

    public void Dispose()
    {
        registration.Dispose();
        lastResort?.Dispose();
        quit.Dispose();
    }

    private void OnTerminate(PosixSignalContext signal)
    {
        signal.Cancel = true;
        quit.Cancel();
        if (!framesRunning)
            lastResort ??= new Timer(_ => EndIfStillStarting(), null, Grace, Timeout.InfiniteTimeSpan);
    }

    private void EndIfStillStarting()
    {
        if (!framesRunning)
            Environment.Exit(Terminated);
    }
}
