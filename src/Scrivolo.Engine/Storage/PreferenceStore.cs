using System.Text.Json;
using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// The persistent key-value store: 32-bit integers, 32-bit floats and strings under string keys.
/// Absent keys read as 0, 0.0 and the empty string. Changes are written at the end of the frame in which
/// they were made (and on <see cref="Save"/>), as one JSON document.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceStorage storage;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    public PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        Load();
    }

    /// <summary>Unsaved changes are waiting.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Forget(key);
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Forget(key);
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Forget(key);
        strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (HasKey(key))
        {
            Forget(key);
            IsDirty = true;
        }
    }

    /// <summary>Writes the store if anything changed. A failed write keeps the changes pending and logs one line.</summary>
    public void Save()
    {
        if (!IsDirty)
            return;
        try
        {
            storage.Write(Serialize());
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved: {e.Message}");
        }
    }

    private void Forget(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    // A damaged file goes aside and its backup, the save before it, is taken: the player's progress is on disk there.
    private void Load()
    {
        if (StoredDocumentReader.Load(storage, "The preference file", "started from defaults", Parse) is not { } file)
            return;
        foreach (var (key, value) in file.Ints ?? [])
            ints[key] = value;
        foreach (var (key, value) in file.Floats ?? [])
            floats[key] = value;
        foreach (var (key, value) in file.Strings ?? [])
            strings[key] = value;
    }

    private static PreferenceFile Parse(string document) =>
        JsonSerializer.Deserialize(document, PreferenceJsonContext.File.PreferenceFile) ?? throw new JsonException("the document is null");

    /// <summary>
    /// Writes a sample document to nowhere, so the first real save does not pay for setting the writer up (over ten
    /// milliseconds, a dropped frame if it falls on a win). Safe on any thread.
    /// </summary>
    public static void WarmUpWriter() =>
        JsonSerializer.Serialize(new PreferenceFile(new() { ["a"] = 1 }, new() { ["b"] = 0.5f }, new() { ["c"] = "\"d\"" }), PreferenceJsonContext.File.PreferenceFile);

    private string Serialize() =>
        JsonSerializer.Serialize(new PreferenceFile(ints, floats, strings), PreferenceJsonContext.File.PreferenceFile);
}
