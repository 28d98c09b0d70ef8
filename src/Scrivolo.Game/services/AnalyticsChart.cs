/*
 * Draws the wins per progress level of an analytics summary as a bar chart and writes it to a PNG
 * file of 900 by 500 pixels.
 */
using ScottPlot;

namespace Scrivolo.Services;

/// <summary>The report's chart: the level funnel as bars.</summary>
public static class AnalyticsChart
{
    public static void Save(AnalyticsSummary summary, string path)
    {
        var plot = new Plot();
        var positions = summary.LevelFunnel.Select(p => (double)p.Key).ToArray();
        var values = summary.LevelFunnel.Select(p => (double)p.Value).ToArray();
        // An empty funnel adds no bars, yet the titled chart is still saved.
        if (values.Length > 0)
            plot.Add.Bars(positions, values);
        plot.Title("Scrivolo level funnel");
        plot.XLabel("Progress level reached");
        plot.YLabel("Wins");
        plot.SavePng(path, 900, 500);
    }
}
