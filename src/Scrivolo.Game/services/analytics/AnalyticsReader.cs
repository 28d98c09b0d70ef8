using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Scrivolo.Services.Analytics;

/// <summary>Reads the events back out of an analytics database, oldest first.</summary>
public static class AnalyticsReader
{
    public static List<AnalyticsEvent> ReadAll(string path) => ReadAll(path, out _);

    /// <summary>Every readable event; <paramref name="unreadable"/> counts the rows skipped because they could not be read.</summary>
    public static List<AnalyticsEvent> ReadAll(string path, out int unreadable)
    {
        // Opened for writing, though only read: a database left mid-write by a game that was killed carries a journal
        // that SQLite must roll back before anyone may read it.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, parameters, time, session FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        var events = new List<AnalyticsEvent>();
        unreadable = 0;
        while (reader.Read())
        {
            if (Row(reader) is { } row)
                events.Add(row);
            else
                unreadable++;
        }
        return events;
    }

    // One row as an event, or null when a column is missing or does not read as what the writer stores.
    private static AnalyticsEvent? Row(SqliteDataReader reader)
    {
        try
        {
            var parameters = JsonSerializer.Deserialize(reader.GetString(1), AnalyticsJsonContext.Default.ListAnalyticsParameter) ?? [];
            var time = DateTime.Parse(reader.GetString(2), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            return new AnalyticsEvent(reader.GetString(0), parameters, time, reader.GetString(3));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or InvalidCastException)
        {
            return null;
        }
    }
}
