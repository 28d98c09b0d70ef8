namespace Scrivolo.Engine.Storage;

/// <summary>
/// Writes files so that a crash never leaves a half-written one: write a temporary file beside the target, flush it
/// to disk, keep the old file as "x.bak" (copied and flushed the same way), rename the temporary file over the
/// target, then sync the folder so the rename itself is on disk. Temporary files are always made new under a fresh
/// name, so a link planted in the folder is never written through; a rename over a link replaces the link, never
/// what it points to. Files that must never be overwritten are made with <see cref="CreateNew(string, Action{Stream})"/>.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file with UTF-8 text (no byte-order mark); see <see cref="Write"/>.</summary>
    public static void WriteAllText(string path, string contents, bool keepBackup = true) =>
        Write(path, stream => WriteText(stream, contents), keepBackup);

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts into the stream it is given. The file it replaces is
    /// kept as "x.bak" when it is a regular file and <paramref name="keepBackup"/> holds (false when that file is known
    /// to be damaged, so the last good backup stays).
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool keepBackup = true)
    {
        var folder = FolderOf(path);
        Directory.CreateDirectory(folder);
        var temp = WriteTemporary(path, write);
        try
        {
            if (keepBackup && RegularFile.KindOf(path) == FileKind.Regular)
                CopyToBackup(path);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            Delete(temp);
            throw;
        }
        SyncFolder(folder);
        RemoveLeftovers(folder, Path.GetFileName(path));
    }

    /// <summary>
    /// Makes a file that must not replace anything: written and flushed under a temporary name, then linked into place
    /// only if no file of that name exists. Throws <see cref="IOException"/> when one does; it is left as it was.
    /// </summary>
    public static void CreateNew(string path, Action<Stream> write)
    {
        var folder = FolderOf(path);
        Directory.CreateDirectory(folder);
        if (Path.Exists(path))
            throw new IOException($"\"{path}\" already exists and is kept as it is.");
        var temp = WriteTemporary(path, write);
        try
        {
            File.Move(temp, path, overwrite: false);
        }
        catch (IOException) when (Path.Exists(path))
        {
            throw new IOException($"\"{path}\" already exists and is kept as it is.");
        }
        finally
        {
            Delete(temp);
        }
        SyncFolder(folder);
    }

    /// <summary>Makes a new UTF-8 text file (no byte-order mark) that must not replace anything; see <see cref="CreateNew(string, Action{Stream})"/>.</summary>
    public static void CreateNewText(string path, string contents) => CreateNew(path, stream => WriteText(stream, contents));

    /// <summary>
    /// Opens a regular file for reading, sharing it with readers (a replace renames over it, never writes into it).
    /// A link or anything that is not a regular file is refused with <see cref="UnusableFileException"/>.
    /// </summary>
    public static Stream OpenRead(string path) =>
        RegularFile.Open(path, followLinks: false) ?? throw new FileNotFoundException($"Could not find file \"{path}\".", path);

    /// <summary>Moves an unreadable file aside (never deletes it) and returns where it went.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var aside = $"{path}.unreadable-{now:yyyyMMdd-HHmmss}";
        for (var n = 2; Path.Exists(aside); n++)
            aside = $"{path}.unreadable-{now:yyyyMMdd-HHmmss}-{n}";
        File.Move(path, aside);
        return aside;
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    // Made new (never opened if anything, even a dangling link, has the name) and flushed to disk before it is used.
    private static string WriteTemporary(string path, Action<Stream> write)
    {
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            Delete(temp);
            throw;
        }
        return temp;
    }

    // The backup is made the same way, so a kill while it is copied never leaves it half-written.
    private static void CopyToBackup(string path)
    {
        string temp;
        using (var source = RegularFile.Open(path, followLinks: false))
        {
            if (source is null)
                return;
            temp = WriteTemporary(path + ".bak", source.CopyTo);
        }
        try
        {
            File.Move(temp, path + ".bak", overwrite: true);
        }
        catch
        {
            Delete(temp);
            throw;
        }
    }

    private static void SyncFolder(string folder)
    {
        if (UnixFile.IsSupported)
            UnixFile.SyncFolder(folder);
    }

    // What a writer killed before its rename leaves behind ("x.HEX.tmp", "x.bak.HEX.tmp", and "x.tmp" or "x.bak.tmp"
    // from versions that used fixed names) goes once a write has succeeded. Deleting a link deletes only the link.
    private static void RemoveLeftovers(string folder, string name)
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*tmp"))
                Delete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write itself is done; a leftover waits for the next one.
        }
    }

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot go is only clutter, removed after a later write.
        }
    }

    private static void WriteText(Stream stream, string contents)
    {
        using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
        writer.Write(contents);
    }
}
