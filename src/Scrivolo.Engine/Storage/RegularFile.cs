using System.Text;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// Reads files the way every reader of the game's own files must: only a regular file, never through a link (unless
/// the caller chose the path, as a command line does), never waiting on a pipe, and never more than a limit, so a
/// planted link to a device or a file that never ends costs one refusal instead of the machine's memory.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// The file's bytes, or null when there is no file. Throws <see cref="UnusableFileException"/> when it is a link
    /// (and <paramref name="followLinks"/> is false), not a regular file, or larger than <paramref name="maxBytes"/>.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, int maxBytes, bool followLinks = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = Open(path, followLinks);
        if (stream is null)
            return null;
        if (stream.CanSeek && stream.Length > maxBytes)
            throw UnusableFileException.TooLarge(maxBytes);
        // The length can change under the reader: one byte past the limit is what tells.
        var buffer = new byte[Math.Min(maxBytes + 1L, stream.CanSeek ? stream.Length + 1 : 64 * 1024)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes)
                    throw UnusableFileException.TooLarge(maxBytes);
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
                break;
            length += read;
        }
        if (length > maxBytes)
            throw UnusableFileException.TooLarge(maxBytes);
        return length == buffer.Length ? buffer : buffer[..length];
    }

    /// <summary>The file's text (UTF-8 unless a byte-order mark says otherwise), or null when there is no file; see <see cref="ReadAllBytes"/>.</summary>
    public static string? ReadAllText(string path, int maxBytes, bool followLinks = false)
    {
        if (ReadAllBytes(path, maxBytes, followLinks) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>What sits at the path, a link not followed.</summary>
    public static FileKind KindOf(string path)
    {
        if (UnixFile.IsSupported)
            return UnixFile.KindOf(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return FileKind.Link;
        if (Directory.Exists(path))
            return FileKind.Other;
        return info.Exists ? FileKind.Regular : FileKind.Absent;
    }

    /// <summary>Opens a regular file for reading (shared with readers and with a replace, which renames over it), or null when there is none.</summary>
    internal static Stream? Open(string path, bool followLinks)
    {
        if (UnixFile.IsSupported)
            return UnixFile.OpenRegular(path, followLinks) is { } handle ? new FileStream(handle, FileAccess.Read, bufferSize: 0) : null;
        switch (KindOf(path))
        {
            case FileKind.Absent:
                return null;
            case FileKind.Link when !followLinks:
                throw UnusableFileException.Link();
            case FileKind.Other:
                throw UnusableFileException.NotRegular();
        }
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }
}
