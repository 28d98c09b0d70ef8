using System.Text.Json.Serialization;

namespace Scrivolo.Services;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationJsonContext : JsonSerializerContext;
