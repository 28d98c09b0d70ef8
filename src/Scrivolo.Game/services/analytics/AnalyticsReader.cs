using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Scrivolo.Services;

/// <summary>Reads the events back out of an analytics database, oldest first.</summary>
public static class AnalyticsReader
{
    public static List<AnalyticsEvent> ReadAll(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, parameters, time, session FROM events ORDER BY id";
        using var reader = command.ExecuteReader();
        var events = new List<AnalyticsEvent>();
        while (reader.Read())
        {
            var parameters = JsonSerializer.Deserialize(reader.GetString(1), AnalyticsJsonContext.Default.ListAnalyticsParameter) ?? [];
            var time = DateTime.Parse(reader.GetString(2), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            events.Add(new AnalyticsEvent(reader.GetString(0), parameters, time, reader.GetString(3)));
        }
        return events;
    }
}
