namespace Scrivolo.Tests.Hardening;

/// <summary>What a hostile data folder holds in place of a file.</summary>
public enum HostileFileKind
{
    /// <summary>A link to a device that never ends.</summary>
    LinkToEndless,

    /// <summary>A named pipe nobody writes to: opening it for reading waits forever.</summary>
    Pipe,

    /// <summary>A regular file one byte over its reader's limit.</summary>
    OverLimit,
}
