namespace Scrivolo.Engine.Diagnostics;

/// <summary>The one logger of the game. Lines go to the current sink (stderr by default).</summary>
public static class Log
{
    private static ILogSink sink = new ConsoleLogSink();

    /// <summary>Replaces the sink; returns the previous one so callers can restore it.</summary>
    public static ILogSink SetSink(ILogSink newSink)
    {
        var previous = sink;
        sink = newSink;
        return previous;
    }

    public static void Info(string line) => sink.Write(LogLevel.Info, line);
    public static void Warning(string line) => sink.Write(LogLevel.Warning, line);
    public static void Error(string line) => sink.Write(LogLevel.Error, line);
}
