namespace Scrivolo.Engine.Diagnostics;

/// <summary>Keeps every line it is given; tests read <see cref="Lines"/>.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Write(LogLevel level, string line)
    {
        lock (lines)
            lines.Add(line);
    }
}
