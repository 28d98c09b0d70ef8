using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// Writes the preference document on a background thread, so that a save never holds up a frame: flushing the file
/// to disk takes milliseconds, tens of them on a busy disk, and the game saves at moments that must stay smooth (a
/// win). Writes are made one at a time, in order, and only the newest waiting document is written. A write that
/// fails is logged and kept, and tried again with the next save or the closing <see cref="Flush"/>, so nothing is
/// lost that can be saved. Reads and set-asides wait for the writes before them. Each write is on disk, folder and all, before the next begins.
/// </summary>
public sealed class BackgroundPreferenceStorage(IPreferenceStorage inner) : IPreferenceStorage, IDisposable
{
    private readonly object gate = new();
    private string? waiting;
    private bool running;
    private Task writer = Task.CompletedTask;

    public string? Read()
    {
        Flush();
        return inner.Read();
    }

    public string? ReadBackup()
    {
        Flush();
        return inner.ReadBackup();
    }

    public void Write(string document)
    {
        lock (gate)
        {
            waiting = document;
            StartWriter();
        }
    }

    public string SetAside()
    {
        Flush();
        return inner.SetAside();
    }

    public string SetAsideBackup()
    {
        Flush();
        return inner.SetAsideBackup();
    }

    /// <summary>Writes whatever is waiting and returns once it is on disk (or has failed again and been logged).</summary>
    public void Flush()
    {
        Task current;
        lock (gate)
            current = writer;
        current.Wait();
        lock (gate)
        {
            // Left by a failed write: one more try.
            if (waiting is null)
                return;
            StartWriter();
            current = writer;
        }
        current.Wait();
    }

    public void Dispose() => Flush();

    // Called under the lock.
    private void StartWriter()
    {
        if (running)
            return;
        running = true;
        writer = Task.Run(WriteWaiting);
    }

    private void WriteWaiting()
    {
        while (true)
        {
            string document;
            lock (gate)
            {
                if (waiting is null)
                {
                    running = false;
                    return;
                }
                document = waiting;
            }
            try
            {
                inner.Write(document);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences could not be saved: {e.Message}");
                lock (gate)
                    running = false;
                return;
            }
            lock (gate)
            {
                // A newer document came in while this one was written: go round again.
                if (ReferenceEquals(waiting, document))
                    waiting = null;
            }
        }
    }
}
