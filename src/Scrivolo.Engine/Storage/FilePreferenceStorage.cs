using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Storage;

/// <summary>Preferences in one JSON file, replaced atomically on every save.</summary>
public sealed class FilePreferenceStorage(string path, IClock clock) : IPreferenceStorage
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    public string Path { get; } = path;

    public string? Read() => File.Exists(Path) ? File.ReadAllText(Path) : null;

    public void Write(string document) => AtomicFile.WriteAllText(Path, document);

    public string SetAside() => AtomicFile.MoveAside(Path, clock.Now);
}
