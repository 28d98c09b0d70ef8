namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>
/// Parsed scene documents, the most recently used ones only: a level's document is read again in a moment when it
/// comes back, but keeping every level played would grow with the session. Safe to use from a worker that reads a
/// document ahead while the main thread builds from another.
/// </summary>
internal sealed class RecentDocuments(int capacity)
{
    private readonly Dictionary<string, (SceneDocument Document, long Used)> documents = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private long uses;

    public SceneDocument GetOrAdd(string name, Func<string, SceneDocument> load)
    {
        lock (gate)
        {
            if (documents.TryGetValue(name, out var kept))
            {
                documents[name] = (kept.Document, ++uses);
                return kept.Document;
            }
        }
        // Parsed outside the lock, so a document read ahead never holds up one the frame needs.
        var document = load(name);
        lock (gate)
        {
            if (documents.TryGetValue(name, out var raced))
                return raced.Document;
            if (documents.Count == capacity)
                documents.Remove(LeastRecent());
            documents.Add(name, (document, ++uses));
            return document;
        }
    }

    public bool Contains(string name)
    {
        lock (gate)
            return documents.ContainsKey(name);
    }

    private string LeastRecent()
    {
        string? oldest = null;
        var oldestUse = long.MaxValue;
        foreach (var (name, (_, used)) in documents)
            if (used < oldestUse)
                (oldest, oldestUse) = (name, used);
        return oldest!;
    }
}
