/*
 * Puts a set of files into a LinkFreeTree and takes them out again, with a LauncherRecord kept in
 * the same tree as the only memory between the two runs. Install checks each target, saves a
 * record, writes the files, then saves the record in its final form. Uninstall works from that
 * record, limited to the paths LauncherLayout knows. Refusals reach the caller as
 * LauncherException, while files that uninstall leaves in place are only reported to the output.
 */
namespace Scrivolo.Desktop.Launcher;

/// <summary>
/// Installs and removes the launcher entry in one user's data folder, telling <paramref name="output"/> every file
/// it writes or removes. It replaces only files it wrote itself and removes only those, while unchanged.
/// </summary>
internal sealed class LauncherInstaller(LinkFreeTree tree, TextWriter output)
{
    public void Install(IReadOnlyList<LauncherFile> files)
    {
        var record = LauncherRecord.Read(tree);
        // All targets are checked before the first write, so a refusal of the last one still
        // leaves the disk as it was.
        var planned = files.Select(f => new RecordedFile(f.RelativePath, LinkFreeTree.Hash(f.Contents))).ToList();
        foreach (var file in planned)
            CheckReplaceable(file, record);
        // Worked out before any write, because tree.Write makes the folders and they would no
        // longer count as missing. Folders of the earlier record are carried over: on a second
        // install they exist already and would otherwise be forgotten.
        var folders = record.Folders.Concat(MissingFolders(files.Select(f => f.RelativePath).Append(LauncherLayout.RecordPath))).Distinct().ToList();
        // Listed first with both the old and the new contents, so a stop halfway leaves every file to the next run.
        var during = record.Files.Where(f => LauncherLayout.KnownFiles.Contains(f.RelativePath)).Concat(planned).Distinct().ToList();
        tree.Write(LauncherLayout.RecordPath, Encoded(new LauncherRecord(during, folders)));
        foreach (var file in files)
        {
            tree.Write(file.RelativePath, file.Contents);
            output.WriteLine($"Wrote {tree.PathOf(file.RelativePath)}");
        }
        // Only now do the old hashes drop out, once every file holds its new contents.
        tree.Write(LauncherLayout.RecordPath, Encoded(new LauncherRecord(planned, folders)));
        output.WriteLine($"Wrote {tree.PathOf(LauncherLayout.RecordPath)}, the list \"Scrivolo uninstall\" removes.");
        output.WriteLine("Scrivolo is in this user's application menu now.");
    }

    public void Uninstall()
    {
        var record = LauncherRecord.Read(tree);
        var recordPath = tree.PathOf(LauncherLayout.RecordPath);
        if (LinkFreeTree.KindOf(recordPath) == EntryKind.Missing)
        {
            output.WriteLine($"Scrivolo has no launcher entry for this user ({recordPath} is not there); nothing was removed.");
            return;
        }
        // After an interrupted install one path can be listed with two hashes; Distinct handles it
        // once, and record.Wrote accepts either hash.
        foreach (var file in record.Files.Select(f => f.RelativePath).Distinct())
        {
            if (!LauncherLayout.KnownFiles.Contains(file))
            {
                output.WriteLine($"Skipped {tree.PathOf(file)}: install never writes it.");
                continue;
            }
            var left = tree.Remove(file, hash => record.Wrote(file, hash));
            output.WriteLine(left is null ? $"Removed {tree.PathOf(file)}" : Capitalised(left));
        }
        // Deleted before the folders are tried, since its own folder cannot be empty while the
        // record is in it.
        File.Delete(recordPath);
        output.WriteLine($"Removed {recordPath}");
        // Folders go deepest first, by their number of slashes: icons/hicolor/scalable/apps (3)
        // before icons/hicolor/scalable (2), as a parent is empty only once its children are gone.
        var removable = AllFoldersTo(LauncherLayout.KnownFiles.Append(LauncherLayout.RecordPath));
        foreach (var folder in record.Folders.Where(removable.Contains).Distinct().OrderByDescending(f => f.Count(c => c == '/')))
            if (tree.RemoveEmptyFolder(folder))
                output.WriteLine($"Removed the empty folder {tree.PathOf(folder)}");
        var data = tree.PathOf("scrivolo");
        if (LinkFreeTree.KindOf(data) != EntryKind.Missing)
            output.WriteLine($"The game's progress and settings in {data} are kept.");
    }

    /// <summary>Throws unless the place is free, or holds a file install wrote (or is about to write the same again).</summary>
    private void CheckReplaceable(RecordedFile file, LauncherRecord record)
    {
        var path = tree.PathOf(file.RelativePath);
        if (tree.FoldersTo(file.RelativePath).Blocked is { } blocked)
            throw new LauncherException($"\"{blocked}\" is a link or a file where install needs a folder; install never goes through a link, and nothing was written.");
        switch (LinkFreeTree.KindOf(path))
        {
            case EntryKind.Link:
                throw new LauncherException($"\"{path}\" is a link; install never writes through one, and nothing was written. Remove the link to install.");
            case EntryKind.Folder:
                throw new LauncherException($"\"{path}\" is a folder where install puts a file; nothing was written.");
            case EntryKind.File:
                // The hash is null for a file over LinkFreeTree.MaxFileBytes. Wrote turns that
                // into an empty string, which no parsed record line can hold, so such a file is
                // refused.
                var hash = tree.HashOf(file.RelativePath);
                if (hash != file.Hash && !record.Wrote(file.RelativePath, hash))
                    throw new LauncherException($"\"{path}\" is already there and was not written by install; nothing was written. Move it away to install.");
                break;
        }
    }

    private IEnumerable<string> MissingFolders(IEnumerable<string> files) =>
        AllFoldersTo(files).Where(folder => LinkFreeTree.KindOf(tree.PathOf(folder)) == EntryKind.Missing);

    /// <summary>
    /// Cuts each path at every slash, so "icons/hicolor/scalable/apps/x.svg" gives "icons",
    /// "icons/hicolor", "icons/hicolor/scalable" and "icons/hicolor/scalable/apps", but not the
    /// file itself. Shared parents appear once.
    /// </summary>
    private static HashSet<string> AllFoldersTo(IEnumerable<string> files)
    {
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
            for (var slash = file.IndexOf('/'); slash > 0; slash = file.IndexOf('/', slash + 1))
                folders.Add(file[..slash]);
        return folders;
    }

    private static byte[] Encoded(LauncherRecord record) => new System.Text.UTF8Encoding(false).GetBytes(record.Format());

    private static string Capitalised(string line) => char.ToUpperInvariant(line[0]) + line[1..];
}
