using Scrivolo.Engine.Storage;

namespace Scrivolo.Services.Analytics;

/// <summary>The "analytics report [--png FILE]" command: what the analytics database in the data folder holds.</summary>
public static class AnalyticsReport
{
    /// <summary>Writes the report to <paramref name="output"/> and, when asked, a chart PNG; returns the exit code.</summary>
    public static int Run(DataFiles files, string? pngPath, TextWriter output, TextWriter error)
    {
        var path = files.PathOf(AnalyticsStore.FileName);
        if (!files.Exists(AnalyticsStore.FileName))
        {
            error.WriteLine($"There is no analytics database at {path} yet; play the game once first.");
            return 1;
        }
        // Opened for writing (a journal may be rolled back): never through a link, never on a pipe.
        if (AnalyticsStore.FileNames.FirstOrDefault(name => files.KindOf(name) is FileKind.Link or FileKind.Other) is { } odd)
        {
            error.WriteLine($"{files.PathOf(odd)} is not a regular file (a link, a pipe or a folder), so the analytics database is not opened; the game sets it aside when it next runs.");
            return 1;
        }
        List<AnalyticsEvent> events;
        int unreadable;
        try
        {
            events = AnalyticsReader.ReadAll(path, out unreadable);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            error.WriteLine($"The analytics database at {path} cannot be read: {e.Message}");
            return 1;
        }
        var summary = AnalyticsSummary.Of(events);
        output.Write(summary.ToText());
        if (unreadable > 0)
            output.WriteLine($"Rows skipped because they could not be read: {unreadable}");
        if (pngPath is null)
            return 0;
        try
        {
            AnalyticsChart.Save(summary, pngPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The chart could not be written to {pngPath}: {e.Message}");
            return 1;
        }
        return 0;
    }
}
