/*
 * Runs the analytics report over small databases and checks its exit code, the text it writes to
 * the output and error writers, and the files on disk. A test fills a temporary folder through
 * AnalyticsStore, sometimes adding raw SQL rows, links or a leftover journal, and then calls
 * AnalyticsReport.Run on that folder. The store is disposed before the report runs, because
 * disposal is what gets the queued events into the file. Code 0 goes with a usable report, even
 * one with skipped rows, and code 1 with a single sentence on the error writer.
 */
using Scrivolo.Engine.Storage;
using Scrivolo.Services.Analytics;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class AnalyticsReportTests : IDisposable
{
    private readonly TempFolder folder = new();

    private DataFiles Files => folder.Files;

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after they are disposed. Clearing
        // the pools first releases those handles, without which deleting the folder can fail on
        // Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    /// <summary>
    /// The time is the moment of the call, so tests using this helper must not compare times.
    /// </summary>
    private static AnalyticsEvent Event(string name, params AnalyticsParameter[] parameters) => new(name, parameters, DateTime.UtcNow, "s");

    /// <summary>
    /// The two parameters the revenue part of the report rests on: impressions are grouped by
    /// ad_format and their value is summed in USD.
    /// </summary>
    private static AnalyticsEvent Impression(string format, double value) =>
        Event("ad_impression", AnalyticsParameter.Of("ad_format", format), AnalyticsParameter.Of("value", value));

    /// <summary>
    /// Two cases: the database itself is the link, or the database is a regular file and only the
    /// journal beside it is a link. Both must give code 1, because SQLite would read or change the
    /// journal's target just as it would the database's.
    /// </summary>
    [Theory]
    [InlineData("analytics.db")]
    [InlineData("analytics.db-journal")]
    public void A_database_behind_a_link_is_not_opened_and_what_it_points_at_is_left_alone(string name)
    {
        using var outside = new TempFolder();
        // A real database with a real event is the target, so a refusal cannot come from a file
        // that is missing or malformed.
        using (var store = new AnalyticsStore(new DataFiles(outside.Path, new Scrivolo.Engine.Timing.ManualClock(DateTime.Now))))
            store.Add(Event("level_win_2"));
        var target = outside.File(name);
        // Once the store is closed its journal may be gone. The journal case still needs an
        // existing target for the link, and bytes to compare afterwards, so an empty file is made.
        if (!File.Exists(target))
            File.WriteAllText(target, "");
        var before = File.ReadAllBytes(target);
        // In the journal case a regular copy of the database goes into the folder, which leaves
        // the linked journal as the only reason to refuse.
        if (name != AnalyticsStore.FileName)
            File.Copy(outside.File(AnalyticsStore.FileName), folder.File(AnalyticsStore.FileName));
        File.CreateSymbolicLink(folder.File(name), target);
        var error = new StringWriter();

        var code = AnalyticsReport.Run(Files, null, TextWriter.Null, error);

        Assert.Equal(1, code);
        Assert.Contains($"{folder.File(name)} is not a regular file", error.ToString(), StringComparison.Ordinal);
        // The bytes were taken before the run, so a rollback, a header change or a truncation made
        // through the link would show here.
        Assert.Equal(before, File.ReadAllBytes(target));
    }

    /// <summary>
    /// Seven named events and three impressions with known totals. REWARDED adds up to 0.02 + 0.01
    /// = 0.03, and BANNER's 0.001 brings the total to 0.031. The name level_win_x carries no level
    /// number, and the report must still finish with code 0.
    /// </summary>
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
        // Both lines are compared as one string, which also fixes their order, level 2 directly
        // before level 3. Line endings are normalised because StringWriter uses the platform's
        // own.
        Assert.Contains("  level 2: 2\n  level 3: 1\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("  button_hint: 2", text, StringComparison.Ordinal);
        Assert.Contains("  button_hint_tut: 1", text, StringComparison.Ordinal);
        Assert.Contains("  REWARDED: 2 impressions, 0.030000 USD", text, StringComparison.Ordinal);
        Assert.Contains("  total: 3 impressions, 0.031000 USD", text, StringComparison.Ordinal);
        // These four bytes open the PNG signature, so the test proves the file's format without
        // depending on how the chart is drawn.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(png).Take(4));
    }

    [Fact]
    public void Missing_database_is_one_sentence_and_a_failing_code()
    {
        var error = new StringWriter();

        Assert.Equal(1, AnalyticsReport.Run(Files, null, TextWriter.Null, error));
        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // item after the split.
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    /// <summary>
    /// One good row and three bad ones, each bad in one way: parameters that are not JSON, a time
    /// that is not a date, and parameters that are a JSON object instead of a list. The report must
    /// count 3, leave their names out and still succeed.
    /// </summary>
    [Fact]
    public void Rows_that_do_not_read_are_counted_and_skipped_and_the_rest_is_reported()
    {
        using (var store = new AnalyticsStore(Files))
            store.Add(Event("level_win_2"));
        // Plain SQL goes round the store to plant rows in a shape of the test's choosing. The
        // store has to come first, since it creates the events table.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.File(AnalyticsStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var insert = connection.CreateCommand();
            insert.CommandText = """
                INSERT INTO events (name, parameters, time, session) VALUES ('level_win_3', 'not json', '2026-12-01T08:00:00Z', 's');
                INSERT INTO events (name, parameters, time, session) VALUES ('level_win_4', '[]', 'yesterday', 's');
                INSERT INTO events (name, parameters, time, session) VALUES ('level_win_5', '{"Name":"value"}', '2026-12-01T08:00:00Z', 's');
                """;
            insert.ExecuteNonQuery();
        }
        var output = new StringWriter();
        var error = new StringWriter();

        var code = AnalyticsReport.Run(Files, null, output, error);

        Assert.Equal(0, code);
        // Skipped rows are no failure: they are told on the output, and the error writer stays
        // empty.
        Assert.Equal("", error.ToString());
        var text = output.ToString();
        Assert.Contains("  level_win_2: 1", text, StringComparison.Ordinal);
        Assert.DoesNotContain("level_win_3", text, StringComparison.Ordinal);
        Assert.EndsWith("Rows skipped because they could not be read: 3\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_chart_that_cannot_be_written_is_one_sentence_and_a_failing_code()
    {
        using (var store = new AnalyticsStore(Files))
            store.Add(Event("level_win_2"));
        // A regular file stands where the chart's path needs a folder, so the write fails whatever
        // rights the test runs with.
        var notAFolder = folder.File("notes.txt");
        File.WriteAllText(notAFolder, "a file where the chart's folder should be");
        var error = new StringWriter();

        var code = AnalyticsReport.Run(Files, Path.Combine(notAFolder, "funnel.png"), TextWriter.Null, error);

        Assert.Equal(1, code);
        var line = Assert.Single(error.ToString().TrimEnd().Split('\n'));
        Assert.StartsWith($"The chart could not be written to {Path.Combine(notAFolder, "funnel.png")}: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_database_left_mid_write_by_a_killed_game_is_rolled_back_and_reported()
    {
        // This row is committed before the interrupted write begins, so it is the one that must
        // survive the rollback.
        using (var store = new AnalyticsStore(Files))
            store.Add(Event("level_win_2"));
        var database = folder.File(AnalyticsStore.FileName);
        using var killed = new TempFolder();
        // What a kill leaves: the database and its journal as they stand in the middle of a write, with no one holding them.
        using (var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
        {
            writer.Open();
            using (var small = writer.CreateCommand())
            {
                // A cache too small for the write makes SQLite spill into the file mid-write, its journal then in force.
                small.CommandText = "PRAGMA cache_size = 1";
                small.ExecuteNonQuery();
            }
            using var transaction = writer.BeginTransaction();
            using var insert = writer.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO events (name, parameters, time, session) VALUES ('level_win_3', '[]', '2026-12-01T08:00:00Z', $padding)";
            insert.Parameters.AddWithValue("$padding", new string('s', 2000));
            // 200 rows of 2000 characters come to about 400,000 bytes, far more than a one-page
            // cache holds, so uncommitted pages reach the database file before any commit.
            for (var i = 0; i < 200; i++)
                insert.ExecuteNonQuery();
            // The copies must be taken while the transaction is open: disposing it rolls back and
            // removes the journal. The journal keeps the database's name plus "-journal", because
            // that is how SQLite finds it and undoes the half-done write on the next open.
            File.Copy(database, killed.File(AnalyticsStore.FileName));
            File.Copy(database + "-journal", killed.File(AnalyticsStore.FileName + "-journal"));
        }
        var output = new StringWriter();
        var error = new StringWriter();

        var code = AnalyticsReport.Run(killed.Files, null, output, error);

        // The report's own error text is passed as the message, so a failing run says why.
        Assert.True(code == 0, error.ToString());
        Assert.Contains("  level_win_2: 1", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("level_win_3", output.ToString(), StringComparison.Ordinal);
    }
}
