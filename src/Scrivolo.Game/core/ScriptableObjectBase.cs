using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Core;

/// <summary>
/// A configuration asset that keeps its public fields in a file of the data folder, as indented JSON wrapped in one
/// object-stream string.
/// </summary>
public abstract class ScriptableObjectBase(DataFiles files)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IncludeFields = true };

    /// <summary>
    /// The file, written after the data folder's path (so it normally starts with a separator). It always names a file
    /// inside the data folder: a path that would lead out of it is refused.
    /// </summary>
    public string savePath = "";

    private string FileName => savePath.TrimStart('/', '\\');

    public void OnEnable() => Load();

    /// <summary>Sets the fields present in the file; the others keep their values. No file, no change.</summary>
    public void Load()
    {
        string json;
        using (var stream = files.OpenRead(FileName))
        {
            if (stream is null)
                return;
            json = ObjectStreamString.Read(stream);
        }
        if (JsonNode.Parse(json) is not JsonObject values)
            throw new InvalidDataException($"The file \"{files.PathOf(FileName)}\" does not hold a JSON object.");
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
        files.Replace(FileName, stream => ObjectStreamString.Write(stream, json));
    }
}
