using System.Text.Json.Serialization;

namespace Scrivolo.Core;

[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(DataLevels))]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class CoreJsonContext : JsonSerializerContext;
