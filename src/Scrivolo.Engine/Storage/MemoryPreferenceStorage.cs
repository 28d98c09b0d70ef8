/*
 * Swaps one string reference on each write, and setting it aside moves it to a list so the next
 * read returns null.
 */
namespace Scrivolo.Engine.Storage;

/// <summary>Preferences kept in memory; the headless host's storage.</summary>
public sealed class MemoryPreferenceStorage(string? document = null) : IPreferenceStorage
{
    private readonly List<string> setAside = [];

    public string? Document { get; private set; } = document;

    public IReadOnlyList<string> SetAsideDocuments => setAside;

    public int Writes { get; private set; }

    public string? Read() => Document;

    public void Write(string document)
    {
        Document = document;
        Writes++;
    }

    public string SetAside()
    {
        // With nothing stored, an empty string is added, so two calls in a row leave two entries.
        setAside.Add(Document ?? "");
        Document = null;
        return "memory";
    }
}
