namespace Scrivolo.Engine.Storage;

/// <summary>A document kept in one place, with its last good version beside it as a backup.</summary>
public interface IStoredDocument
{
    /// <summary>
    /// The stored document, or null when there is none. Throws <see cref="IOException"/> (an
    /// <see cref="UnusableFileException"/> among them) when something is there that cannot be read.
    /// </summary>
    string? Read();

    /// <summary>The backup, read the same way.</summary>
    string? ReadBackup();

    /// <summary>
    /// Keeps a stored document that cannot be used somewhere safe; returns a description of where. Throws
    /// <see cref="IOException"/> when it cannot be moved: the document left in place is then never taken for a backup.
    /// </summary>
    string SetAside();

    /// <summary>Keeps a backup that cannot be used somewhere safe, the same way.</summary>
    string SetAsideBackup();
}
