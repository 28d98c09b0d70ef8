/*
 * Checks that AnalyticsStore gets events from its queue into the SQLite file, and what it does
 * when the file is locked, corrupt or slow to take them. Tests call Add, then Flush or Dispose,
 * and read the rows back with AnalyticsReader. Log lines are captured for the length of a test,
 * because how many lines a failure costs is part of what is checked.
 */
using Microsoft.Data.Sqlite;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Services.Analytics;
using Xunit;

namespace Scrivolo.Tests.Services;

public sealed class AnalyticsStoreTests : IDisposable
{
    /// <summary>
    /// The longest a Flush may take. A true result means the queue was worked through in time, not
    /// that the events were saved: it is also true while the database is locked.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    private readonly TempFolder folder = new();
    private readonly RecordingLogSink log = new();
    private readonly IDisposable capture;

    /// <summary>
    /// Capture starts before a test creates its store, so lines logged while the database is being
    /// opened are recorded too.
    /// </summary>
    public AnalyticsStoreTests() => capture = Log.Capture(log);

    private DataFiles Files => folder.Files;

    private string DatabasePath => folder.File(AnalyticsStore.FileName);

    public void Dispose()
    {
        capture.Dispose();
        // Pooled connections hold the database file open, so they are closed before the folder is
        // deleted.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    /// <summary>
    /// A fixed UTC time and session let a test compare what is read back with what was added.
    /// </summary>
    private static AnalyticsEvent Event(string name, params AnalyticsParameter[] parameters) =>
        new(name, parameters, new DateTime(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc), "s1");

    [Fact]
    public void Events_are_written_in_order_with_parameters_time_and_session()
    {
        using (var store = new AnalyticsStore(Files))
        {
            // Indexes 0 to 599 hold the level events and index 600 the impression, 601 rows in
            // all, so a lost or reordered row shifts the names checked below.
            for (var i = 0; i < 600; i++)
                store.Add(Event($"level_win_{i}"));
            store.Add(Event("ad_impression", AnalyticsParameter.Of("ad_platform", "x"), AnalyticsParameter.Of("value", 0.25)));
            Assert.True(store.Flush(Wait));
        }

        var events = AnalyticsReader.ReadAll(DatabasePath);
        Assert.Equal(601, events.Count);
        Assert.Equal("level_win_599", events[599].Name);
        // The name plays no part here: the helper gives the same time to any event.
        Assert.Equal(Event("x").Time, events[0].Time);
        Assert.Equal("s1", events[0].Session);
        Assert.Equal([AnalyticsParameter.Of("ad_platform", "x"), AnalyticsParameter.Of("value", 0.25)], events[600].Parameters);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Dispose_writes_what_is_still_queued()
    {
        var store = new AnalyticsStore(Files);
        for (var i = 0; i < 100; i++)
            store.Add(Event("button_next"));

        // No Flush comes before this, so Dispose alone has to write the 100 queued events.
        store.Dispose();

        Assert.Equal(100, AnalyticsReader.ReadAll(DatabasePath).Count);
    }

    [Fact]
    public void Locked_database_costs_one_line_and_later_events_still_arrive()
    {
        using var store = new AnalyticsStore(Files);
        store.Add(Event("first"));
        // The first event must be in the file before the lock is taken. Otherwise it would be lost
        // with the others.
        Assert.True(store.Flush(Wait));
        using (var holder = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            holder.Open();
            using (var lockIt = holder.CreateCommand())
            {
                // An exclusive transaction keeps other connections from writing. It is never
                // committed, so it ends, and the lock with it, when the holder is disposed.
                lockIt.CommandText = "BEGIN EXCLUSIVE";
                lockIt.ExecuteNonQuery();
            }
            store.Add(Event("while_locked_1"));
            Assert.True(store.Flush(Wait));
            store.Add(Event("while_locked_2"));
            Assert.True(store.Flush(Wait));
        }

        store.Add(Event("after"));
        Assert.True(store.Flush(Wait));

        // Two writes failed but only one line is logged, so a lasting lock does not flood the log.
        // The two events are dropped and not retried, as the names read back show.
        Assert.Single(log.Lines);
        Assert.Equal(["first", "after"], AnalyticsReader.ReadAll(DatabasePath).Select(e => e.Name));
    }

    [Fact]
    public void Corrupt_database_is_moved_aside_and_replaced()
    {
        // 4096 letters lack the SQLite header, so the file cannot be opened as a database. It must
        // be kept under another name while the new event goes into a fresh file.
        File.WriteAllText(DatabasePath, new string('x', 4096));

        using (var store = new AnalyticsStore(Files))
        {
            store.Add(Event("button_hint"));
            Assert.True(store.Flush(Wait));
        }

        Assert.Single(log.Lines);
        Assert.Single(Directory.GetFiles(folder.Path, AnalyticsStore.FileName + ".unreadable-*"));
        Assert.Equal(["button_hint"], AnalyticsReader.ReadAll(DatabasePath).Select(e => e.Name));
    }

    /// <summary>
    /// JSON has no way to write NaN or the infinities. The parameter is kept with neither text nor
    /// number, and the second event proves that the writer survived.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void A_number_that_is_not_finite_is_stored_as_null_and_the_writer_goes_on(double revenue)
    {
        using (var store = new AnalyticsStore(Files))
        {
            store.Add(Event("ad_impression", AnalyticsParameter.Of("ad_format", "BANNER"), AnalyticsParameter.Of("value", revenue)));
            store.Add(Event("button_next"));
            Assert.True(store.Flush(Wait));
        }

        var events = AnalyticsReader.ReadAll(DatabasePath);
        Assert.Equal(["ad_impression", "button_next"], events.Select(e => e.Name));
        Assert.Equal([AnalyticsParameter.Of("ad_format", "BANNER"), new AnalyticsParameter("value", null, null)], events[0].Parameters);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Quitting_with_a_backlog_over_a_locked_database_gives_up_in_moments_and_keeps_what_was_written()
    {
        var store = new AnalyticsStore(Files);
        store.Add(Event("before_the_lock"));
        Assert.True(store.Flush(Wait));
        var quit = System.Diagnostics.Stopwatch.StartNew();
        using (var holder = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            holder.Open();
            using (var lockIt = holder.CreateCommand())
            {
                lockIt.CommandText = "BEGIN EXCLUSIVE";
                lockIt.ExecuteNonQuery();
            }
            for (var i = 0; i < 3000; i++)
                store.Add(Event("while_locked"));
            // Only the time spent in Dispose is to be measured, not the opening of the lock or the
            // 3000 calls to Add.
            quit.Restart();

            // Dispose runs inside the holder's block, so the lock lasts the whole time and the
            // backlog can never be written. It has to give up by itself, within the four seconds
            // asserted below.
            store.Dispose();
        }

        Assert.True(quit.Elapsed < TimeSpan.FromSeconds(4), $"quitting took {quit.Elapsed}");
        Assert.Equal(["before_the_lock"], AnalyticsReader.ReadAll(DatabasePath).Select(e => e.Name));
        Assert.Contains(log.Lines, l => l.EndsWith("analytics events could not be saved before quitting.", StringComparison.Ordinal));
    }
}
