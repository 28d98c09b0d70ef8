/*
 * Installs and uninstalls the launcher entry below a temporary data folder and compares that
 * folder before and after. Most tests drive LauncherInstaller directly through Install and
 * Uninstall, which share one output writer for the messages; the last test starts the real program
 * with its environment pointed at the same folder. Snapshot reduces a folder tree to comparable
 * text, so a test can show that nothing was added, changed or lost. The record that install leaves
 * in the data folder links the two commands, as no installer object outlives a call.
 */
using System.Text;
using Scrivolo.Desktop.Launcher;
using Scrivolo.Desktop.Rendering;
using SkiaSharp;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>"Scrivolo install" and "Scrivolo uninstall" in a throwaway data folder: what they write, what they remove, and what they never touch.</summary>
public sealed class LauncherTests : IDisposable
{
    private const string Entry = LauncherLayout.EntryPath;

    /// <summary>
    /// No assembly goes with this command, so the Exec line holds just the executable.
    /// </summary>
    private static readonly ProgramCommand Published = new("/opt/games/Scrivolo/Scrivolo", null);

    private readonly string home = Directory.CreateTempSubdirectory("scrivolo-launcher-").FullName;
    private readonly StringWriter output = new();

    /// <summary>
    /// Root is deliberately not created here, so on a fresh account install has to make the data
    /// folder itself.
    /// </summary>
    public LauncherTests() => Directory.CreateDirectory(Outside);

    /// <summary>The user's $XDG_DATA_HOME.</summary>
    private string Root => Path.Combine(home, "share");

    /// <summary>Somewhere that is not the user's data folder, where planted links point.</summary>
    private string Outside => Path.Combine(home, "outside");

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void Install_writes_the_entry_and_every_icon_and_uninstall_leaves_the_data_folder_as_it_was()
    {
        // These files belong to others but share folders with what install writes. Uninstall must
        // therefore leave those folders standing even after removing its own files from them.
        Write("applications/org.example.other.desktop", "[Desktop Entry]\nType=Application\nName=Other\nExec=other\n");
        Write("icons/hicolor/48x48/apps/org.example.other.png", "not ours");
        Write("scrivolo/preferences.json", "{}");
        var before = Snapshot(Root);

        Install(Published);

        // The record is appended because KnownFiles does not include it, though install writes and
        // reports it too.
        foreach (var file in LauncherLayout.KnownFiles.Append(LauncherLayout.RecordPath))
            Assert.Contains($"Wrote {At(file)}", output.ToString(), StringComparison.Ordinal);
        var entry = File.ReadAllText(At(Entry));
        Assert.Contains("Exec=\"/opt/games/Scrivolo/Scrivolo\"\n", entry, StringComparison.Ordinal);
        Assert.Contains($"Icon={DesktopEntry.Id}\n", entry, StringComparison.Ordinal);
        foreach (var size in AppIcon.Sizes)
        {
            using var icon = SKBitmap.Decode(At(LauncherLayout.IconPath(size)));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // A transparent corner and an opaque centre show that the icon was really drawn with
            // its alpha channel, which the size alone would not.
            Assert.Equal((0, 255), (icon.GetPixel(0, 0).Alpha, icon.GetPixel(size / 2, size / 2).Alpha));
        }

        Uninstall();

        // Snapshots list folders as well as files, so a leftover record or an empty icon folder
        // would break the equality.
        Assert.Equal(before, Snapshot(Root));
        foreach (var file in LauncherLayout.KnownFiles)
            Assert.Contains($"Removed {At(file)}", output.ToString(), StringComparison.Ordinal);
        Assert.Contains($"progress and settings in {At("scrivolo")} are kept", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void On_a_fresh_account_uninstall_also_removes_every_folder_install_made_and_then_has_nothing_to_do()
    {
        Install(Published);
        Uninstall();

        // Root itself must still exist, since enumerating a missing folder throws; only its
        // contents are gone.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Root));
        Assert.Contains($"Removed the empty folder {At("icons/hicolor/16x16/apps")}", output.ToString(), StringComparison.Ordinal);

        // Output gathers over all calls in a test, so it is emptied to make sure that the next
        // message comes from the second uninstall.
        output.GetStringBuilder().Clear();
        Uninstall();
        Assert.Contains("Scrivolo has no launcher entry for this user", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(Root));
    }

    /// <summary>
    /// The links take the place of the entry, an icon, the record and folders on the way to them. A
    /// dangling link has no target to inspect, yet writing through it would create one outside the
    /// data folder, so the link itself has to be the reason to refuse.
    /// </summary>
    [Theory]
    [InlineData(Entry, false)]
    [InlineData(Entry, true)]
    [InlineData("icons/hicolor/48x48/apps/com.scrivolo.game.png", false)]
    [InlineData("scrivolo/launcher-files.txt", true)]
    [InlineData("icons/hicolor", true)]
    [InlineData("applications", false)]
    [InlineData("scrivolo", true)]
    public void A_planted_link_stops_install_before_anything_is_written_and_its_target_is_never_touched(string at, bool dangling)
    {
        // Each file in the rows has an extension and none of the folders has, so the extension
        // tells which kind of link to plant.
        var isFolder = !Path.HasExtension(at);
        var target = Path.Combine(Outside, dangling ? "nothing-here" : "precious");
        if (!dangling && isFolder)
            Directory.CreateDirectory(target);
        else if (!dangling)
            File.WriteAllText(target, "precious");
        Directory.CreateDirectory(Path.GetDirectoryName(At(at))!);
        if (isFolder)
            Directory.CreateSymbolicLink(At(at), target);
        else
            File.CreateSymbolicLink(At(at), target);
        // Both snapshots are taken after the link is planted, so they contain it and any later
        // difference is the work of install.
        var root = Snapshot(Root);
        var outside = Snapshot(Outside);

        var refused = Assert.Throws<LauncherException>(() => Install(Published));

        Assert.Contains("link", refused.Message, StringComparison.Ordinal);
        // The link may sit at a file that install would reach late, such as the record. An
        // unchanged tree therefore means that all paths are checked before the first write.
        Assert.Equal(root, Snapshot(Root));
        Assert.Equal(outside, Snapshot(Outside));
    }

    [Fact]
    public void A_file_install_did_not_write_is_never_replaced()
    {
        // An entry stands at the very path install uses, but no record vouches for it, so it
        // counts as the player's own.
        Write(Entry, "[Desktop Entry]\nType=Application\nName=My own Scrivolo\nExec=scrivolo --tool\n");
        var before = Snapshot(Root);

        var refused = Assert.Throws<LauncherException>(() => Install(Published));

        Assert.Contains("was not written by install; nothing was written", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(Root));
    }

    [Fact]
    public void Installing_again_from_another_folder_points_the_entry_there_and_uninstall_still_removes_everything()
    {
        Install(Published);
        // The second install finds the first one's files in place and may replace them, unlike the
        // player's own entry in the test above.
        Install(new ProgramCommand("/home/player/Games/Scrivolo 1.1/Scrivolo", null));

        Assert.Contains("Exec=\"/home/player/Games/Scrivolo 1.1/Scrivolo\"\n", File.ReadAllText(At(Entry)), StringComparison.Ordinal);
        var record = File.ReadAllLines(At(LauncherLayout.RecordPath)).Where(l => l.StartsWith("file ", StringComparison.Ordinal)).ToList();
        // The record is rewritten rather than extended: after two installs it still has one file
        // line for each known file.
        Assert.Equal(LauncherLayout.KnownFiles.Count, record.Count);

        Uninstall();
        Assert.Empty(Directory.EnumerateFileSystemEntries(Root));
    }

    [Fact]
    public void Uninstall_removes_only_unchanged_files_that_install_writes_whatever_its_list_says()
    {
        Install(Published);
        // The player edited the entry, something put a link where a small icon was, and the list was tampered with.
        File.AppendAllText(At(Entry), "NoDisplay=true\n");
        var small = At(LauncherLayout.IconPath(16));
        File.Delete(small);
        File.WriteAllText(Path.Combine(Outside, "victim"), "precious");
        File.CreateSymbolicLink(small, Path.Combine(Outside, "victim"));
        Write("applications/org.example.other.desktop", "[Desktop Entry]\n");
        // This is the true hash of the other program's entry, so a comparison of contents would
        // not protect that file.
        var hash = LinkFreeTree.Hash(Encoding.UTF8.GetBytes("[Desktop Entry]\n"));
        // Both forged file lines carry matching hashes, and one climbs out of the data folder with
        // a relative path. What saves the two files is that uninstall removes only paths install
        // is known to write. The forged folder line tries the same with a folder.
        File.AppendAllText(At(LauncherLayout.RecordPath),
            $"file {LinkFreeTree.Hash(Encoding.UTF8.GetBytes("precious"))} ../outside/victim\nfile {hash} applications/org.example.other.desktop\nfolder ../outside\n");

        Uninstall();

        var said = output.ToString();
        Assert.Contains($"Left {At(Entry)}: it was changed after install", said, StringComparison.Ordinal);
        Assert.Contains($"Left {small}: it is a link or a folder now", said, StringComparison.Ordinal);
        Assert.Contains("Skipped", said, StringComparison.Ordinal);
        // The victim was exposed twice, through the link in the icon's place and through the
        // forged line, and must survive both.
        Assert.Equal("precious", File.ReadAllText(Path.Combine(Outside, "victim")));
        Assert.True(File.Exists(At("applications/org.example.other.desktop")));
        Assert.True(File.Exists(At(Entry)));
        // An untouched icon is still removed, so files that must be left do not stop the rest of
        // the uninstall.
        Assert.False(File.Exists(At(LauncherLayout.IconPath(32))));
        // The record goes even though the edited entry and the link stay behind.
        Assert.False(File.Exists(At(LauncherLayout.RecordPath)));
    }

    [Fact]
    public void The_program_installs_an_entry_that_starts_this_very_copy_and_removes_it_again()
    {
        // Both variables point into the temporary folder, so the started program does not write to
        // the real user's application menu.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Root, ["HOME"] = home };

        var install = ProgramRun.Start(["install"], environment: environment);

        Assert.True(install.ExitCode == 0, install.Error);
        var exec = File.ReadAllLines(At(Entry)).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The tests run the program through the dotnet host, so the entry starts that host with this build's assembly.
        var arguments = DesktopEntryText.ExecArguments(exec);
        Assert.Equal(2, arguments.Count);
        Assert.Equal("dotnet", Path.GetFileNameWithoutExtension(arguments[0]));
        Assert.True(File.Exists(arguments[0]), arguments[0]);
        // The assembly is expected next to the running tests, which shows that the entry names
        // this build and not some other installed copy.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Scrivolo.dll"), arguments[1]);
        Assert.Contains("Scrivolo is in this user's application menu now.", install.Output, StringComparison.Ordinal);

        var uninstall = ProgramRun.Start(["uninstall"], environment: environment);

        Assert.True(uninstall.ExitCode == 0, uninstall.Error);
        Assert.Empty(Directory.EnumerateFileSystemEntries(Root));
    }

    /// <summary>
    /// A new installer and tree are made for each call, so uninstall can know only what install
    /// left on disk, as in two separate runs of the program.
    /// </summary>
    private void Install(ProgramCommand command) =>
        new LauncherInstaller(new LinkFreeTree(Root), output).Install(LauncherLayout.Files(command, "1.0.0"));

    private void Uninstall() => new LauncherInstaller(new LinkFreeTree(Root), output).Uninstall();

    private string At(string relative) => Path.Combine(Root, relative);

    private void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(relative))!);
        File.WriteAllText(At(relative), text);
    }

    /// <summary>Every entry below <paramref name="folder"/>: its kind, and a file's contents or a link's target.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A folder that does not exist gives the same empty result as an empty one.
        if (!Directory.Exists(folder))
            return entries;
        // By default enumeration skips hidden and system entries; clearing the skipped attributes
        // makes a stray dot file show up too.
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
        {
            var info = new FileInfo(path);
            // The link test has to come first: Directory.Exists follows links, so a link to a
            // folder would pass for a folder, and a dangling one would fail when its bytes are
            // read. Files are stored as hashes, which reveals changed contents as well as changed
            // names.
            entries[Path.GetRelativePath(folder, path)] = info.LinkTarget is { } target ? "link " + target
                : Directory.Exists(path) ? "folder"
                : "file " + LinkFreeTree.Hash(File.ReadAllBytes(path));
        }
        return entries;
    }
}
