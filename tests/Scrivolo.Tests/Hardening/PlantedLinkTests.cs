/*
 * Plants a symbolic link, lets the real writer work, then checks both ends: the target outside,
 * and a regular file with the new content inside. Plant and AssertOutsideUntouched belong together
 * and must get the same dangling flag, which decides whether the target should be missing or
 * unchanged. xUnit builds a new instance for each case, so folders and log start empty, and the
 * log is captured from the constructor until Dispose.
 */
using Microsoft.Data.Sqlite;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Services.Analytics;
using Xunit;

namespace Scrivolo.Tests.Hardening;

/// <summary>
/// Links planted in the data folder under the names its writers use (the temporary files of the old fixed names, the
/// backup, the file itself, the database): nothing outside the folder is ever created or written through them.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    private const string Precious = "precious, outside the data folder";

    private readonly TempFolder folder = new();
    private readonly TempFolder outside = new();
    private readonly RecordingLogSink log = new();
    private readonly IDisposable capture;

    public PlantedLinkTests() => capture = Log.Capture(log);

    public void Dispose()
    {
        capture.Dispose();
        // Pooled connections can keep the database file open after they are closed, so they are
        // dropped before the folders are deleted.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
        outside.Dispose();
    }

    /// <summary>
    /// Two files, four suffixes and two link states give 16 cases; the empty suffix puts the link
    /// at the file itself.
    /// </summary>
    public static TheoryData<string, string, bool> Links
    {
        get
        {
            var links = new TheoryData<string, string, bool>();
            foreach (var file in new[] { FilePreferenceStorage.FileName, "notifications.json" })
                foreach (var suffix in new[] { ".tmp", ".bak.tmp", ".bak", "" })
                    foreach (var dangling in new[] { false, true })
                        links.Add(file, suffix, dangling);
            return links;
        }
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Saving_twice_never_writes_through_a_link_planted_beside_the_file(string file, string suffix, bool dangling)
    {
        // Gives the first save an older version to replace. With an empty suffix the link needs
        // this very name, and creating it would fail if a file were there.
        if (suffix.Length > 0)
            File.WriteAllText(folder.File(file), """{"ints":{"Session_Open":1}}""");
        var target = Plant(file + suffix, dangling);

        Action<string> save = file == FilePreferenceStorage.FileName
            ? new FilePreferenceStorage(folder.File(file), new ManualClock(DateTime.Now)).Write
            : text => folder.Files.Replace(file, text);
        save("""{"ints":{"Session_Open":2}}""");
        // The second save meets what the first left behind, including any backup or remains of the
        // link.
        save("""{"ints":{"Session_Open":3}}""");

        AssertOutsideUntouched(target, dangling);
        Assert.Equal(FileKind.Regular, folder.Files.KindOf(file));
        // The contents went from 1 to 2 to 3, so finding 3 shows that the last save arrived.
        Assert.Contains("3", folder.Files.ReadAllText(file));
    }

    [Theory]
    [InlineData("analytics.db", false)]
    [InlineData("analytics.db", true)]
    [InlineData("analytics.db-journal", false)]
    [InlineData("analytics.db-journal", true)]
    public void The_analytics_database_is_made_in_the_data_folder_whatever_link_is_planted_under_its_names(string name, bool dangling)
    {
        var target = Plant(name, dangling);

        using (var store = new AnalyticsStore(folder.Files))
        {
            store.Add(new AnalyticsEvent("level_win_2", [], DateTime.UtcNow, "session"));
            // Flush must report success within the wait, so the event read back below is known to
            // have been written.
            Assert.True(store.Flush(TimeSpan.FromSeconds(30)));
        }

        AssertOutsideUntouched(target, dangling);
        Assert.Equal(FileKind.Regular, folder.Files.KindOf(AnalyticsStore.FileName));
        Assert.Equal(["level_win_2"], AnalyticsReader.ReadAll(folder.File(AnalyticsStore.FileName)).Select(e => e.Name));
        // The planted link must also have been noticed and logged under its own name, the
        // journal's included.
        Assert.Contains(log.Lines, line => line.StartsWith(name + " in the data folder was not a regular file", StringComparison.Ordinal));
    }

    // A link at the name, to a file outside the folder or to where no file is yet.
    private string Plant(string name, bool dangling)
    {
        var target = outside.File("target");
        if (!dangling)
            File.WriteAllText(target, Precious);
        // A link can be made before its target exists, so the dangling case needs no other call.
        File.CreateSymbolicLink(folder.File(name), target);
        return target;
    }

    private void AssertOutsideUntouched(string target, bool dangling)
    {
        if (dangling)
            Assert.False(File.Exists(target), "a file was made outside the data folder through a dangling link");
        else
            Assert.Equal(Precious, File.ReadAllText(target));
        // Counting the entries also catches a file made beside the target under another name,
        // which the checks above would miss.
        Assert.Equal(dangling ? 0 : 1, Directory.GetFileSystemEntries(outside.Path).Length);
    }
}
