using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Services.Analytics;

/// <summary>
/// Writes analytics events into a SQLite database on a worker thread, in batches, so logging never waits on the disk.
/// A database that cannot be written costs one log line and drops events until it can be again; an unreadable one
/// is moved aside and replaced. Nothing the writer meets can end the process: a batch it cannot write is dropped.
/// On quit it writes what is queued, or, when the database cannot be written, gives the rest up at once, so quitting
/// never waits long. The writer stays a thread of its own (it is real I/O); tests wait on <see cref="Flush"/>.
/// </summary>
public sealed class AnalyticsStore : IDisposable
{
    public const string FileName = "analytics.db";

    /// <summary>The database and the files SQLite keeps beside it while it writes.</summary>
    public static readonly IReadOnlyList<string> FileNames = [FileName, FileName + "-journal", FileName + "-wal", FileName + "-shm"];

    private const int BatchSize = 256;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>The longest a quit waits for the writer: one batch against a busy database, with room to spare.</summary>
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<AnalyticsEvent> queue = new();
    private readonly DataFiles files;
    private readonly Thread worker;
    private readonly object progress = new();
    private long added;
    private long handled;
    private bool healthy = true;
    private bool disposed;
    private long droppedAtQuit;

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

    /// <summary>Writes what is queued (or gives it up when the database cannot be written) and stops the worker.</summary>
    public void Dispose()
    {
        lock (progress)
        {
            if (disposed)
                return;
            disposed = true;
            queue.CompleteAdding();
        }
        // The queue is let go only once the worker has left it; a worker still stuck in a write ends with the process.
        if (!worker.Join(QuitWait))
        {
            Log.Error($"The analytics writer did not finish within {QuitWait.TotalSeconds:0} s of quitting; the events still queued are not saved.");
            return;
        }
        queue.Dispose();
        if (droppedAtQuit > 0)
            Log.Error($"{droppedAtQuit} analytics events could not be saved before quitting.");
    }

    private void Run()
    {
        var batch = new List<AnalyticsEvent>(BatchSize);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < BatchSize && queue.TryTake(out var next))
                batch.Add(next);
            // Quitting over a database that cannot be written: each batch would wait out the lock again.
            if (Volatile.Read(ref disposed) && !healthy)
                droppedAtQuit += batch.Count;
            else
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
        catch (Exception e)
        {
            // This thread must not end the game: whatever went wrong costs the batch, never the process.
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

    // SQLite follows a link at the database's name (or at its journal's) and waits on a pipe: whatever is not a regular
    // file there goes aside first, so the database is only ever made inside the data folder.
    private void SetAsideWhatIsNotAFile()
    {
        foreach (var name in FileNames)
        {
            if (files.KindOf(name) is FileKind.Regular or FileKind.Absent)
                continue;
            var aside = files.SetAside(name);
            Log.Error($"{name} in the data folder was not a regular file (a link, a pipe or a folder); kept it as {aside} so the database stays in the data folder.");
        }
    }

    private void Insert(List<AnalyticsEvent> batch)
    {
        SetAsideWhatIsNotAFile();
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
            parameters.Value = JsonSerializer.Serialize(Storable(item.Parameters), AnalyticsJsonContext.Default.IReadOnlyListAnalyticsParameter);
            time.Value = item.Time.ToString("O");
            session.Value = item.Session;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    // JSON has no NaN or infinity: a number that is not finite (an ad network's bad revenue) is stored as null.
    private static IReadOnlyList<AnalyticsParameter> Storable(IReadOnlyList<AnalyticsParameter> parameters)
    {
        foreach (var parameter in parameters)
            if (parameter.Number is { } number && !double.IsFinite(number))
                return [.. parameters.Select(static p => p.Number is { } n && !double.IsFinite(n) ? p with { Number = null } : p)];
        return parameters;
    }
}
