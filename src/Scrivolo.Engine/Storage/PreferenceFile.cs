using System.Text.Json.Serialization;

namespace Scrivolo.Engine.Storage;

/// <summary>The preference document on disk: one map per value type.</summary>
internal sealed record PreferenceFile(
    Dictionary<string, int>? Ints,
    Dictionary<string, float>? Floats,
    Dictionary<string, string>? Strings);

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceFile))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext;
