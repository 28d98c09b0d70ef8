/*
 * Boils a list of analytics events down to four tallies and prints them as text. Of goes through
 * the list again for each tally, and one event can count in several: a level win appears under its
 * name and in the funnel. ToText only formats the finished tallies, in the order Of gave them.
 * Ordinal sorting and the invariant culture keep the text the same on every machine.
 */
using System.Globalization;

namespace Scrivolo.Services.Analytics;

/// <summary>What the analytics database says: events by name, the level funnel, hints by kind, ad impressions and revenue.</summary>
public sealed record AnalyticsSummary(
    IReadOnlyList<KeyValuePair<string, int>> EventCounts,
    IReadOnlyList<KeyValuePair<int, int>> LevelFunnel,
    IReadOnlyList<KeyValuePair<string, int>> Hints,
    IReadOnlyList<KeyValuePair<string, (int Impressions, double Revenue)>> AdsByFormat)
{
    private const string LevelWin = "level_win_";

    public static AnalyticsSummary Of(IReadOnlyList<AnalyticsEvent> events)
    {
        var counts = events.GroupBy(e => e.Name, StringComparer.Ordinal)
            .Select(g => KeyValuePair.Create(g.Key, g.Count()))
            .OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).ToList();
        var funnel = new SortedDictionary<int, int>();
        // NumberStyles.None accepts digits only: "level_win_12" adds a win to level 12, while
        // "level_win_" or "level_win_-1" stays out of the funnel and counts only by name.
        foreach (var e in events)
            if (e.Name.StartsWith(LevelWin, StringComparison.Ordinal)
                && int.TryParse(e.Name.AsSpan(LevelWin.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                funnel[level] = funnel.GetValueOrDefault(level) + 1;
        // A fixed list rather than a grouping, so a kind that was never logged still gets its
        // line, with 0.
        string[] hintKinds = ["button_hint", "auto_show_hint_done", "button_hint_tut", "button_hint_time1_click", "button_hint_time0_click"];
        var hints = hintKinds.Select(k => KeyValuePair.Create(k, events.Count(e => e.Name == k))).ToList();
        // An impression without a format falls under "unknown", and one without a value still
        // counts, adding 0 to the revenue.
        var ads = events.Where(e => e.Name == "ad_impression")
            .GroupBy(e => Text(e, "ad_format") ?? "unknown", StringComparer.Ordinal)
            .Select(g => KeyValuePair.Create(g.Key, (g.Count(), g.Sum(e => Number(e, "value")))))
            .OrderBy(p => p.Key, StringComparer.Ordinal).ToList();
        return new AnalyticsSummary(counts, [.. funnel], hints, ads);
    }

    /// <summary>The summary as plain text, one fact per line.</summary>
    public string ToText()
    {
        var text = new System.Text.StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine("Events by name:");
        foreach (var (name, count) in EventCounts)
            text.AppendLine(culture, $"  {name}: {count}");
        text.AppendLine("Level funnel (wins reaching each level):");
        foreach (var (level, count) in LevelFunnel)
            text.AppendLine(culture, $"  level {level}: {count}");
        text.AppendLine("Hints given:");
        foreach (var (kind, count) in Hints)
            text.AppendLine(culture, $"  {kind}: {count}");
        text.AppendLine("Ad impressions:");
        foreach (var (format, (impressions, revenue)) in AdsByFormat)
            text.AppendLine(culture, $"  {format}: {impressions} impressions, {revenue:0.000000} USD");
        text.AppendLine(culture, $"  total: {AdsByFormat.Sum(a => a.Value.Impressions)} impressions, {AdsByFormat.Sum(a => a.Value.Revenue):0.000000} USD");
        return text.ToString();
    }

    /// <summary>
    /// The parameter is a struct, so a missing name yields its default, whose Text is null; with
    /// duplicate names the first wins.
    /// </summary>
    private static string? Text(AnalyticsEvent e, string name) => e.Parameters.FirstOrDefault(p => p.Name == name).Text;

    /// <summary>
    /// Gives 0 when the parameter is missing, holds text, or was stored as null because its number
    /// was not finite.
    /// </summary>
    private static double Number(AnalyticsEvent e, string name) => e.Parameters.FirstOrDefault(p => p.Name == name).Number ?? 0;
}
