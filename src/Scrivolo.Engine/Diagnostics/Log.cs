namespace Scrivolo.Engine.Diagnostics;

/// <summary>
/// The one logger of the game. Lines go to the sink captured for the current flow of work (<see cref="Capture"/>, which
/// threads and tasks started inside it inherit), otherwise to standard error.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<ILogSink?> Captured = new();
    private static readonly ILogSink Console = new ConsoleLogSink();

    /// <summary>
    /// Sends the lines of this flow of work (and of the threads and tasks it starts) to <paramref name="capture"/> until
    /// the returned scope is disposed; other flows, such as tests running beside it, keep their own sinks.
    /// </summary>
    public static IDisposable Capture(ILogSink capture)
    {
        var scope = new CaptureScope(Captured.Value);
        Captured.Value = capture;
        return scope;
    }

    public static void Info(string line) => Current.Write(LogLevel.Info, line);
    public static void Warning(string line) => Current.Write(LogLevel.Warning, line);
    public static void Error(string line) => Current.Write(LogLevel.Error, line);

    private static ILogSink Current => Captured.Value ?? Console;

    private sealed class CaptureScope(ILogSink? previous) : IDisposable
    {
        public void Dispose() => Captured.Value = previous;
    }
}
