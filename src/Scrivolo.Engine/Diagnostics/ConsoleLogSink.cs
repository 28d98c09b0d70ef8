namespace Scrivolo.Engine.Diagnostics;

/// <summary>Writes log lines to standard error, so standard output stays clean for commands.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        Console.Error.WriteLine(prefix + line);
    }
}
