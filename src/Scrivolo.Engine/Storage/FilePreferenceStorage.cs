using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Storage;

/// <summary>Preferences in one JSON file, replaced atomically on every save, with the one before kept as its backup.</summary>
public sealed class FilePreferenceStorage(string path, IClock clock) : IPreferenceStorage
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>The largest preference file read: the game's keys and its progress take a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    private readonly StoredFile file = new(path, MaxBytes, clock);

    public string Path => file.Path;

    public string? Read() => file.Read();

    public string? ReadBackup() => file.ReadBackup();

    public void Write(string document) => file.Write(document);

    public string SetAside() => file.SetAside();

    public string SetAsideBackup() => file.SetAsideBackup();
}
