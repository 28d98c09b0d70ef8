namespace Scrivolo.Engine.Storage;

/// <summary>Preferences kept in memory; the headless host's storage.</summary>
public sealed class MemoryPreferenceStorage(string? document = null, string? backup = null) : IPreferenceStorage
{
    private readonly List<string> setAside = [];

    public string? Document { get; private set; } = document;

    /// <summary>What stands for the file's backup; writes leave it as it is.</summary>
    public string? Backup { get; private set; } = backup;

    public IReadOnlyList<string> SetAsideDocuments => setAside;

    public int Writes { get; private set; }

    public string? Read() => Document;

    public string? ReadBackup() => Backup;

    public void Write(string document)
    {
        Document = document;
        Writes++;
    }

    public string SetAside()
    {
        setAside.Add(Document ?? "");
        Document = null;
        return "memory";
    }

    public string SetAsideBackup()
    {
        setAside.Add(Backup ?? "");
        Backup = null;
        return "memory";
    }
}
