using System.Security.Cryptography;

namespace Scrivolo.Desktop.Launcher;

/// <summary>
/// The user's data folder as the launcher touches it: every folder and file below the root is reached without
/// going through a link, files are written under a fresh name and renamed into place (a link at the place is
/// replaced, never written through), and nothing is read past a small size.
/// </summary>
internal sealed class LinkFreeTree(string root)
{
    /// <summary>Larger than anything install writes: a bigger file is not one of ours.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public string Root { get; } = root;

    public string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static EntryKind KindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return EntryKind.Link;
        if (Directory.Exists(path))
            return EntryKind.Folder;
        return info.Exists ? EntryKind.File : EntryKind.Missing;
    }

    /// <summary>
    /// The folders on the way to <paramref name="relative"/>, root excluded, with the first one that is a link or a
    /// file (so cannot be gone through), if any.
    /// </summary>
    public (IReadOnlyList<string> Folders, string? Blocked) FoldersTo(string relative)
    {
        var parts = relative.Split('/');
        var folders = new List<string>();
        for (var i = 1; i < parts.Length; i++)
        {
            var folder = string.Join('/', parts[..i]);
            folders.Add(folder);
            if (KindOf(PathOf(folder)) is EntryKind.Link or EntryKind.File)
                return (folders, PathOf(folder));
        }
        return (folders, null);
    }

    /// <summary>The file's SHA-256 when it is a plain file of at most <see cref="MaxFileBytes"/> reached without links; otherwise null.</summary>
    public string? HashOf(string relative)
    {
        var path = PathOf(relative);
        if (FoldersTo(relative).Blocked is not null || KindOf(path) != EntryKind.File || new FileInfo(path).Length > MaxFileBytes)
            return null;
        return Hash(File.ReadAllBytes(path));
    }

    public static string Hash(byte[] contents) => Convert.ToHexStringLower(SHA256.HashData(contents));

    /// <summary>Writes the file, making the folders on its way; returns the folders it made. Throws <see cref="LauncherException"/> at a link.</summary>
    public IReadOnlyList<string> Write(string relative, byte[] contents)
    {
        Directory.CreateDirectory(Root);
        var made = new List<string>();
        foreach (var folder in FoldersTo(relative).Folders)
        {
            var path = PathOf(folder);
            switch (KindOf(path))
            {
                case EntryKind.Missing:
                    Directory.CreateDirectory(path);
                    made.Add(folder);
                    break;
                case EntryKind.Link or EntryKind.File:
                    throw new LauncherException($"\"{path}\" is a link or a file, not a folder of this user's; nothing more was written.");
            }
        }
        var target = PathOf(relative);
        var temp = Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
        try
        {
            // CreateNew fails on anything already there, a link included, instead of writing through it.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            if (KindOf(temp) != EntryKind.Missing)
                File.Delete(temp);
        }
        return made;
    }

    /// <summary>Removes the file when it still holds what was written (a content <paramref name="wrote"/> knows); says why not otherwise.</summary>
    public string? Remove(string relative, Func<string?, bool> wrote)
    {
        var path = PathOf(relative);
        if (FoldersTo(relative).Blocked is { } blocked)
            return $"left {path}: \"{blocked}\" on its way is a link or a file now";
        switch (KindOf(path))
        {
            case EntryKind.Missing:
                return $"{path} was already gone";
            case EntryKind.Link or EntryKind.Folder:
                return $"left {path}: it is a link or a folder now, not the file install wrote";
        }
        if (!wrote(HashOf(relative)))
            return $"left {path}: it was changed after install";
        File.Delete(path);
        return null;
    }

    /// <summary>Removes the folder when it is a plain, empty folder; true when it did.</summary>
    public bool RemoveEmptyFolder(string relative)
    {
        var path = PathOf(relative);
        if (FoldersTo(relative).Blocked is not null || KindOf(path) != EntryKind.Folder || Directory.EnumerateFileSystemEntries(path).Any())
            return false;
        Directory.Delete(path);
        return true;
    }
}
