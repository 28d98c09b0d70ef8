namespace Scrivolo.Services.Analytics;

/// <summary>The analytics database's one table: parameters are a JSON array in logged order, times ISO 8601 UTC.</summary>
internal static class AnalyticsSchema
{
    public const string CreateTable =
        "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, parameters TEXT NOT NULL, time TEXT NOT NULL, session TEXT NOT NULL)";
}
