namespace Scrivolo.Engine.Storage;

/// <summary>
/// Writes files so that a crash never leaves a half-written one: write "x.tmp" beside the target, flush it to disk,
/// keep the old file as "x.bak", then rename the temp file over the target. Files that must never be overwritten are
/// made with <see cref="CreateNew(string, Action{Stream})"/> instead.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file with UTF-8 text (no byte-order mark).</summary>
    public static void WriteAllText(string path, string contents) =>
        Write(path, stream =>
        {
            using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
            writer.Write(contents);
        });

    /// <summary>Replaces the file with what <paramref name="write"/> puts into the stream it is given.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
        {
            // The backup is made the same way, so a kill while it is copied never leaves it half-written.
            File.Copy(path, path + ".bak.tmp", overwrite: true);
            File.Move(path + ".bak.tmp", path + ".bak", overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Makes a file that must not replace anything: written and flushed under a temporary name, then linked into place
    /// only if no file of that name exists. Throws <see cref="IOException"/> when one does; it is left as it was.
    /// </summary>
    public static void CreateNew(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        if (File.Exists(path))
            throw new IOException($"\"{path}\" already exists and is kept as it is.");
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new IOException($"\"{path}\" already exists and is kept as it is.");
        }
        finally
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
    }

    /// <summary>Makes a new UTF-8 text file (no byte-order mark) that must not replace anything; see <see cref="CreateNew(string, Action{Stream})"/>.</summary>
    public static void CreateNewText(string path, string contents) =>
        CreateNew(path, stream =>
        {
            using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
            writer.Write(contents);
        });

    /// <summary>Opens a file for reading, sharing it with readers (a replace renames over it, never writes into it).</summary>
    public static Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    /// <summary>Moves an unreadable file aside (never deletes it) and returns where it went.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var aside = $"{path}.unreadable-{now:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{now:yyyyMMdd-HHmmss}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
