/*
 * Draws the summary's level funnel as a bar chart and renders it to PNG bytes in memory before the
 * file is written.
 */
using ScottPlot;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Services.Analytics;

/// <summary>The report's chart: the level funnel as bars.</summary>
public static class AnalyticsChart
{
    public static void Save(AnalyticsSummary summary, string path)
    {
        var plot = new Plot();
        var positions = summary.LevelFunnel.Select(p => (double)p.Key).ToArray();
        var values = summary.LevelFunnel.Select(p => (double)p.Value).ToArray();
        // An empty funnel skips the bars and limits, as Max and Min throw on an empty sequence;
        // the titled PNG is still saved.
        if (values.Length > 0)
        {
            plot.Add.Bars(positions, values);
            // Levels and win counts are whole numbers: one labelled tick per level, no fractional ticks.
            plot.Axes.Bottom.SetTicks(positions, [.. summary.LevelFunnel.Select(p => p.Key.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
            plot.Axes.SetLimitsY(0, values.Max() * 1.15);
            // One level of margin on each side keeps the axis from having zero width: level 5
            // alone spans 4 to 6.
            plot.Axes.SetLimitsX(positions.Min() - 1, positions.Max() + 1);
        }
        plot.Title("Scrivolo level funnel");
        plot.XLabel("Progress level reached");
        plot.YLabel("Wins");
        var png = plot.GetImageBytes(900, 500, ImageFormat.Png);
        AtomicFile.Write(path, stream => stream.Write(png));
    }
}
