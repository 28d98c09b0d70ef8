using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Services;

/// <summary>
/// Writes analytics events into a SQLite database on a worker thread, in batches, so logging never waits on the disk.
/// A database that cannot be written costs one log line and drops events until it can be again; an unreadable one
/// is moved aside and replaced. The writer stays a thread of its own (it is real I/O); tests wait on <see cref="Flush"/>.
/// </summary>
public sealed class AnalyticsStore : IDisposable
{
    public const string FileName = "analytics.db";

    private const int BatchSize = 256;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly BlockingCollection<AnalyticsEvent> queue = new();
    private readonly DataFiles files;
    private readonly Thread worker;
    private readonly object progress = new();
    private long added;
    private long handled;
    private bool healthy = true;
    private bool disposed;

    /// <summary>Writes into "analytics.db" of the data folder.</summary>
    public AnalyticsStore(DataFiles files)
    {
        this.files = files;
        // SQLite opens the database file itself; the path and the moving aside come from the data folder's files.
        Path = files.PathOf(FileName);
        worker = new Thread(Run) { IsBackground = true, Name = "Analytics writer" };
        worker.Start();
    }

    public string Path { get; }

    /// <summary>Queues an event; returns at once.</summary>
    public void Add(AnalyticsEvent analyticsEvent)
    {
        lock (progress)
        {
            if (disposed)
                return;
            added++;
            queue.Add(analyticsEvent);
        }
    }

    /// <summary>Waits until every event queued so far has been written or dropped; false if that took longer than the timeout.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        lock (progress)
        {
            var target = added;
            while (handled < target)
            {
                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero || !Monitor.Wait(progress, left))
                    return handled >= target;
            }
            return true;
        }
    }

    /// <summary>Writes what is queued and stops the worker.</summary>
    public void Dispose()
    {
        lock (progress)
        {
            if (disposed)
                return;
            disposed = true;
            queue.CompleteAdding();
        }
        worker.Join(TimeSpan.FromSeconds(10));
        queue.Dispose();
    }

    private void Run()
    {
        var batch = new List<AnalyticsEvent>(BatchSize);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < BatchSize && queue.TryTake(out var next))
                batch.Add(next);
            Write(batch);
            lock (progress)
            {
                handled += batch.Count;
                Monitor.PulseAll(progress);
            }
            batch.Clear();
        }
    }

    private void Write(List<AnalyticsEvent> batch)
    {
        try
        {
            Insert(batch);
            healthy = true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            Replace(batch, e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Dropped(e);
        }
    }

    private void Replace(List<AnalyticsEvent> batch, SqliteException e)
    {
        try
        {
            SqliteConnection.ClearAllPools();
            var aside = files.SetAside(FileName);
            Log.Error($"The analytics database was unreadable ({e.Message}); kept it as {aside} and started a new one.");
            Insert(batch);
            healthy = true;
        }
        catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
        {
            Dropped(again);
        }
    }

    private void Dropped(Exception e)
    {
        // One line per spell of trouble, not one per batch.
        if (healthy)
            Log.Error($"Analytics events could not be saved ({e.Message}); they are dropped until the database can be written again.");
        healthy = false;
    }

    private void Insert(List<AnalyticsEvent> batch)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = Path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false, DefaultTimeout = 1 };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using (var create = connection.CreateCommand())
        {
            create.CommandText = AnalyticsSchema.CreateTable;
            create.ExecuteNonQuery();
        }
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO events (name, parameters, time, session) VALUES ($name, $parameters, $time, $session)";
        var name = insert.Parameters.Add("$name", SqliteType.Text);
        var parameters = insert.Parameters.Add("$parameters", SqliteType.Text);
        var time = insert.Parameters.Add("$time", SqliteType.Text);
        var session = insert.Parameters.Add("$session", SqliteType.Text);
        foreach (var item in batch)
        {
            name.Value = item.Name;
            parameters.Value = JsonSerializer.Serialize(item.Parameters, AnalyticsJsonContext.Default.IReadOnlyListAnalyticsParameter);
            time.Value = item.Time.ToString("O");
            session.Value = item.Session;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
