using System.Text;

namespace Scrivolo.Desktop.Launcher;

/// <summary>
/// What install wrote: each file with the SHA-256 of what it held, and the folders it made. Uninstall removes only
/// these, only while unchanged, and only those install could have written. A file may be listed with two contents
/// while install replaces it, so a stop halfway leaves nothing that neither command would touch again.
/// </summary>
internal sealed record LauncherRecord(IReadOnlyList<RecordedFile> Files, IReadOnlyList<string> Folders)
{
    public static readonly LauncherRecord Empty = new([], []);

    /// <summary>True when install wrote exactly <paramref name="hash"/> at <paramref name="relative"/>.</summary>
    public bool Wrote(string relative, string? hash) => Files.Contains(new RecordedFile(relative, hash ?? ""));

    private const string Heading = "# Written by \"Scrivolo install\"; \"Scrivolo uninstall\" removes these while they are unchanged.";

    /// <summary>The record in <paramref name="tree"/>; <see cref="Empty"/> when there is none; throws <see cref="LauncherException"/> when it cannot be read.</summary>
    public static LauncherRecord Read(LinkFreeTree tree)
    {
        var path = tree.PathOf(LauncherLayout.RecordPath);
        if (LinkFreeTree.KindOf(path) == EntryKind.Missing && tree.FoldersTo(LauncherLayout.RecordPath).Blocked is null)
            return Empty;
        if (tree.HashOf(LauncherLayout.RecordPath) is null)
            throw Unreadable(path, "it is not a plain file reached without links");
        return Parse(File.ReadAllText(path), path);
    }

    public static LauncherRecord Parse(string text, string path)
    {
        var files = new List<RecordedFile>();
        var folders = new List<string>();
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var fields = line.Split(' ');
            switch (fields)
            {
                case ["file", var hash, var file] when hash.Length == 64 && hash.All(char.IsAsciiHexDigitLower):
                    files.Add(new RecordedFile(file, hash));
                    break;
                case ["folder", var folder]:
                    folders.Add(folder);
                    break;
                default:
                    throw Unreadable(path, $"line {number} is not a file or a folder");
            }
        }
        return new LauncherRecord(files, folders);
    }

    private static LauncherException Unreadable(string path, string why) =>
        new($"The list of what install wrote, \"{path}\", cannot be used ({why}); nothing was changed. Move it away and try again.");

    public string Format()
    {
        var text = new StringBuilder(Heading).Append('\n');
        foreach (var folder in Folders)
            text.Append("folder ").Append(folder).Append('\n');
        foreach (var file in Files)
            text.Append("file ").Append(file.Hash).Append(' ').Append(file.RelativePath).Append('\n');
        return text.ToString();
    }
}
