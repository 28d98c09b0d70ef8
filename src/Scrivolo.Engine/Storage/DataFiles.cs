using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// The files of the data folder, by name ("ads.json", "circle-133.xml"): read, listed, replaced atomically, made new
/// without overwriting, or moved aside when unreadable. A name cannot reach outside the folder, and nothing here
/// follows a link or reads what is not a regular file: every read has a size limit.
/// </summary>
public sealed class DataFiles(string folder, IClock clock)
{
    /// <summary>The limit of a read that names none: far above any file the game keeps.</summary>
    public const int DefaultMaxBytes = 1024 * 1024;

    /// <summary>The data folder.</summary>
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The full path of a file of the folder, for libraries that open files themselves (the analytics database).</summary>
    public string PathOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var path = Path.IsPathRooted(name) ? "" : Path.GetFullPath(Path.Combine(Folder, name));
        if (!path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{name}\" is not a file name inside the data folder.", nameof(name));
        return path;
    }

    /// <summary>Something of that name is there (a link or a pipe too, which a read refuses).</summary>
    public bool Exists(string name) => KindOf(name) != FileKind.Absent;

    /// <summary>What sits under that name, a link not followed.</summary>
    public FileKind KindOf(string name) => RegularFile.KindOf(PathOf(name));

    /// <summary>
    /// The file's text, or null when there is no such file. Throws <see cref="UnusableFileException"/> for a link,
    /// anything that is not a regular file, or a file over <paramref name="maxBytes"/>.
    /// </summary>
    public string? ReadAllText(string name, int maxBytes = DefaultMaxBytes) => RegularFile.ReadAllText(PathOf(name), maxBytes);

    /// <summary>The file's bytes to read from, or null when there is no such file; refused as <see cref="ReadAllText"/> refuses.</summary>
    public Stream? OpenRead(string name, int maxBytes = DefaultMaxBytes) =>
        RegularFile.ReadAllBytes(PathOf(name), maxBytes) is { } bytes ? new MemoryStream(bytes, writable: false) : null;

    /// <summary>The file as a document with a backup, for readers that recover from it (<see cref="StoredDocumentReader"/>).</summary>
    public StoredFile Stored(string name, int maxBytes) => new(PathOf(name), maxBytes, clock);

    /// <summary>The names of the files directly in the folder that match <paramref name="pattern"/> ("*.xml"), in order.</summary>
    public IReadOnlyList<string> Names(string pattern) =>
        Directory.Exists(Folder)
            ? [.. Directory.EnumerateFiles(Folder, pattern, SearchOption.TopDirectoryOnly).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>Replaces the file atomically with UTF-8 text.</summary>
    public void Replace(string name, string text) => AtomicFile.WriteAllText(PathOf(name), text);

    /// <summary>Replaces the file atomically with what <paramref name="write"/> puts into the stream.</summary>
    public void Replace(string name, Action<Stream> write) => AtomicFile.Write(PathOf(name), write);

    /// <summary>Makes a new UTF-8 text file; throws <see cref="IOException"/> when one of that name exists.</summary>
    public void CreateNew(string name, string text) => AtomicFile.CreateNewText(PathOf(name), text);

    /// <summary>Moves an unreadable file aside (never deletes it); returns where it went.</summary>
    public string SetAside(string name) => AtomicFile.MoveAside(PathOf(name), clock.Now);
}
