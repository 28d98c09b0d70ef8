using System.Text.Json.Serialization;

namespace Scrivolo.Services.Notifications;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationJsonContext : JsonSerializerContext;
