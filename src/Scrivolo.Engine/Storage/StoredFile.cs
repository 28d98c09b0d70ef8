using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// A document in one file of its own, replaced atomically with the file before it kept as "x.bak"; reads are
/// limited to <paramref name="maxBytes"/> and to regular files.
/// </summary>
public sealed class StoredFile(string path, int maxBytes, IClock clock) : IStoredDocument
{
    // Set when a damaged file could not be moved aside: the next write replaces it without making it the backup.
    private volatile bool damagedInPlace;

    public string Path { get; } = path;

    public string BackupPath => Path + ".bak";

    public string? Read() => RegularFile.ReadAllText(Path, maxBytes);

    public string? ReadBackup() => RegularFile.ReadAllText(BackupPath, maxBytes);

    /// <summary>Replaces the file atomically and durably.</summary>
    public void Write(string text)
    {
        AtomicFile.WriteAllText(Path, text, keepBackup: !damagedInPlace);
        damagedInPlace = false;
    }

    public string SetAside()
    {
        try
        {
            return AtomicFile.MoveAside(Path, clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damagedInPlace = true;
            throw;
        }
    }

    public string SetAsideBackup() => AtomicFile.MoveAside(BackupPath, clock.Now);
}
