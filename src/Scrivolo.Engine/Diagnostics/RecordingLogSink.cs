namespace Scrivolo.Engine.Diagnostics;

/// <summary>
/// Keeps every line it is given; tests read <see cref="Lines"/>, <see cref="Problems"/> for the warnings and errors,
/// and <see cref="Errors"/> for the errors alone. Workers log too, so each read is a copy taken under the lock.
/// </summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<string> lines = [];
    private readonly List<string> problems = [];
    private readonly List<string> errors = [];

    public IReadOnlyList<string> Lines => Snapshot(lines);

    public IReadOnlyList<string> Problems => Snapshot(problems);

    public IReadOnlyList<string> Errors => Snapshot(errors);

    public void Write(LogLevel level, string line)
    {
        lock (lines)
        {
            lines.Add(line);
            if (level != LogLevel.Info)
                problems.Add(line);
            if (level == LogLevel.Error)
                errors.Add(line);
        }
    }

    private string[] Snapshot(List<string> kept)
    {
        lock (lines)
            return kept.ToArray();
    }
}
