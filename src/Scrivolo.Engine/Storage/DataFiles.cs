using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// The files of the data folder, by name ("ads.json", "circle-133.xml"): read, listed, replaced atomically, made new
/// without overwriting, or moved aside when unreadable. A name cannot reach outside the folder.
/// </summary>
public sealed class DataFiles(string folder, IClock clock)
{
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

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadAllText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The file opened for reading, or null when there is no such file.</summary>
    public Stream? OpenRead(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? AtomicFile.OpenRead(path) : null;
    }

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
