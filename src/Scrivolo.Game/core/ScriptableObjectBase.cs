using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Scrivolo.Engine;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Core;

/// <summary>
/// A configuration asset that keeps its public fields in a file of the data folder, as indented JSON wrapped in one
/// object-stream string.
/// </summary>
public abstract class ScriptableObjectBase
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>File name appended to the data folder path as it is (so it normally starts with a separator).</summary>
    public string savePath = "";

    private string FullPath => GameEngine.Current.DataFolder + savePath;

    public void OnEnable() => Load();

    /// <summary>Sets the fields present in the file; the others keep their values. No file, no change.</summary>
    public void Load()
    {
        if (!File.Exists(FullPath))
            return;
        string json;
        using (var stream = File.OpenRead(FullPath))
            json = ObjectStreamString.Read(stream);
        if (JsonNode.Parse(json) is not JsonObject values)
            throw new InvalidDataException($"The file \"{FullPath}\" does not hold a JSON object.");
        foreach (var (key, value) in values)
        {
            var field = GetType().GetField(key, BindingFlags.Instance | BindingFlags.Public);
            if (field is not null && !field.IsInitOnly)
                field.SetValue(this, value.Deserialize(field.FieldType, Indented));
        }
    }

    public void Save()
    {
        var json = JsonSerializer.Serialize(this, GetType(), Indented);
        // Replaced atomically, like every file the game keeps, so a crash mid-write leaves the old one.
        AtomicFile.Write(FullPath, stream => ObjectStreamString.Write(stream, json));
    }
}
