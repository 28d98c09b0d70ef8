using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Core;

/// <summary>One catalogue of level records, read from a JSON resource ("Levels/DataLevels").</summary>
public sealed class DataLevels
{
    public const string NormalResource = "Levels/DataLevels";
    public const string HalloweenResource = "Levels/Halloween/DataLevelsHW";

    // The layout the level generator writes, so a catalogue saved by the design tool differs only where it changed.
    private static readonly JsonTypeInfo<DataLevels> Written = (JsonTypeInfo<DataLevels>)new JsonSerializerOptions(CoreJsonContext.Default.Options)
    {
        WriteIndented = true,
        IndentSize = 1,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    }.GetTypeInfo(typeof(DataLevels));

    public List<Level> levels = [];

    /// <summary>The catalogue as the text of its file.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Written) + "\n";

    /// <summary>The first record with this id, or null.</summary>
    public Level? Find(int id)
    {
        foreach (var level in levels)
            if (level.id == id)
                return level;
        return null;
    }

    /// <summary>Reads a catalogue; a bad file is one <see cref="InvalidDataException"/> sentence naming it.</summary>
    public static DataLevels Load(ResourceStore resources, string name) => Parse(name, resources.LoadText(name));

    /// <summary>Reads a catalogue's text; <paramref name="name"/> names it in the error.</summary>
    public static DataLevels Parse(string name, string text)
    {
        try
        {
            var data = JsonSerializer.Deserialize(text, CoreJsonContext.Default.DataLevels)
                ?? throw new JsonException("the document is null");
            if (data.levels.Contains(null!))
                throw new JsonException("a level record is null");
            return data;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The level catalogue \"{name}\" is not a valid catalogue: {e.Message}");
        }
    }
}
