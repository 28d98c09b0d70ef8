/*
 * Grades log lines for the sinks; RecordingLogSink keeps any level but Info as a problem.
 */
namespace Scrivolo.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
