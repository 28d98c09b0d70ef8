using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Scrivolo.Engine.Storage;

/// <summary>The preference document on disk: one map per value type.</summary>
internal sealed record PreferenceFile(
    Dictionary<string, int>? Ints,
    Dictionary<string, float>? Floats,
    Dictionary<string, string>? Strings);

[JsonSerializable(typeof(PreferenceFile))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext
{
    /// <summary>
    /// Indented, and with quotes inside stored strings (the progress record is JSON too) left readable:
    /// the file is for this game and for a person looking into it, never for a web page.
    /// </summary>
    public static PreferenceJsonContext File { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
