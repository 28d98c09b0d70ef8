namespace Scrivolo.Services.Analytics;

/// <summary>An analytics event as it is stored: its name, its parameters in order, when (UTC) and in which session.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTime Time, string Session);
