using Scrivolo.Engine.Storage;
using Scrivolo.Services;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class AnalyticsReportTests : IDisposable
{
    private readonly TempFolder folder = new();

    private DataFiles Files => folder.Files;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    private static AnalyticsEvent Event(string name, params AnalyticsParameter[] parameters) => new(name, parameters, DateTime.UtcNow, "s");

    private static AnalyticsEvent Impression(string format, double value) =>
        Event("ad_impression", AnalyticsParameter.Of("ad_format", format), AnalyticsParameter.Of("value", value));

    [Fact]
    public void Report_counts_events_funnel_hints_and_revenue_and_draws_a_chart()
    {
        using (var store = new AnalyticsStore(Files))
        {
            foreach (var name in new[] { "level_win_2", "level_win_3", "level_win_2", "button_hint", "button_hint", "button_hint_tut", "level_win_x" })
                store.Add(Event(name));
            store.Add(Impression("BANNER", 0.001));
            store.Add(Impression("REWARDED", 0.02));
            store.Add(Impression("REWARDED", 0.01));
        }
        var output = new StringWriter();
        var png = folder.File("report.png");

        var code = AnalyticsReport.Run(Files, png, output, TextWriter.Null);

        Assert.Equal(0, code);
        var text = output.ToString();
        Assert.Contains("  level 2: 2\n  level 3: 1\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("  button_hint: 2", text, StringComparison.Ordinal);
        Assert.Contains("  button_hint_tut: 1", text, StringComparison.Ordinal);
        Assert.Contains("  REWARDED: 2 impressions, 0.030000 USD", text, StringComparison.Ordinal);
        Assert.Contains("  total: 3 impressions, 0.031000 USD", text, StringComparison.Ordinal);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(png).Take(4));
    }

    [Fact]
    public void Missing_database_is_one_sentence_and_a_failing_code()
    {
        var error = new StringWriter();

        Assert.Equal(1, AnalyticsReport.Run(Files, null, TextWriter.Null, error));
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }
}
