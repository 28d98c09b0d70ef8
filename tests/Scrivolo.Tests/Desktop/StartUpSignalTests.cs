/*
 * Runs the program against a Unix socket that takes the place of an X display, then checks that
 * SIGTERM still ends it. SilentDisplay accepts connections on a background task and sets Connected
 * at the first one. The test waits for that before it signals, so the signal lands while the
 * program is waiting on the display.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Scrivolo.Desktop.Window;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// SIGTERM at a moment of start-up that waits on something that never answers: here a display server that takes the
/// connection and never says a word, so opening the window waits forever. The signal must end the program all the same.
/// </summary>
public sealed class StartUpSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_terminate_signal_ends_a_start_up_that_waits_on_a_display_which_never_answers()
    {
        using var silent = SilentDisplay.Open(out var display);
        using var process = Process.Start(ProgramRun.StartInfo(["--data-dir", Path.Combine(folder, "data")], display: display))
            ?? throw new InvalidOperationException("dotnet did not start.");
        try
        {
            Assert.True(silent.Connected.Wait(TimeSpan.FromSeconds(60)), "the program never connected to the display");
            // Still running a second after connecting means start-up is stuck; had the program
            // given up by itself, its later exit would prove nothing about the signal.
            Assert.False(process.WaitForExit(TimeSpan.FromSeconds(1)), "the program did not wait on the display");

            var signalled = Stopwatch.StartNew();
            ProgramRun.Terminate(process);
            var ended = process.WaitForExit(QuitSignal.Grace + TimeSpan.FromSeconds(10));

            Assert.True(ended, $"the program was still waiting {signalled.Elapsed.TotalSeconds:0} s after SIGTERM");
            // 143, the usual exit code for a process ended by signal 15, SIGTERM.
            Assert.Equal(128 + 15, process.ExitCode);
        }
        finally
        {
            // Reached after a failed assertion too, so a hung program does not outlive the test.
            // It runs before the using variables are disposed, while the process handle is still
            // valid.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }

    // A listening socket where an X server would be, which accepts connections and never answers them.
    private sealed class SilentDisplay : IDisposable
    {
        private readonly Socket listener;
        /// <summary>
        /// Keeps accepted connections open, since a closed one would be an answer to the program.
        /// The accept loop and Dispose touch the list from different threads, hence the lock.
        /// </summary>
        private readonly List<Socket> held = [];
        private readonly string path;

        private SilentDisplay(Socket listener, string path)
        {
            this.listener = listener;
            this.path = path;
            // Not awaited: the loop ends when disposing the listener makes AcceptAsync throw.
            _ = Task.Run(async () =>
            {
                try
                {
                    while (true)
                    {
                        var connection = await listener.AcceptAsync();
                        lock (held)
                            held.Add(connection);
                        Connected.Set();
                    }
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    // Closed with the test.
                }
            });
        }

        public ManualResetEventSlim Connected { get; } = new();

        public static SilentDisplay Open(out string display)
        {
            Directory.CreateDirectory("/tmp/.X11-unix");
            // Starts between 700 and 899 by process id, then climbs past paths already taken:
            // process 1234 tries 734 first.
            for (var number = 700 + Environment.ProcessId % 200; ; number++)
            {
                var path = $"/tmp/.X11-unix/X{number}";
                if (File.Exists(path))
                    continue;
                var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                listener.Bind(new UnixDomainSocketEndPoint(path));
                listener.Listen();
                display = $":{number}";
                return new SilentDisplay(listener, path);
            }
        }

        public void Dispose()
        {
            listener.Dispose();
            lock (held)
                foreach (var socket in held)
                    socket.Dispose();
            File.Delete(path);
            Connected.Dispose();
        }
    }
}
