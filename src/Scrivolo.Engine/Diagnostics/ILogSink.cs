namespace Scrivolo.Engine.Diagnostics;

/// <summary>Where log lines end up.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
