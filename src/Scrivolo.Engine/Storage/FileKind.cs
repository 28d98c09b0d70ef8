namespace Scrivolo.Engine.Storage;

/// <summary>What sits at a path, a link not followed.</summary>
public enum FileKind
{
    Absent,
    Regular,
    Link,

    /// <summary>A folder, a pipe, a socket or a device.</summary>
    Other,
}
