using System.Text.Json.Serialization;

namespace Scrivolo.Services.Analytics;

[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(IReadOnlyList<AnalyticsParameter>))]
[JsonSerializable(typeof(List<AnalyticsParameter>))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext;
