/*
 * Tests DataFiles against a real temporary folder: replacing with a backup, clearing leftovers,
 * creating without overwriting, listing, setting aside and refusing names that lead outside. Most
 * checks go past DataFiles and read the folder directly, so stray files show up too. xUnit builds
 * a new instance for each test, so each one has a TempFolder of its own, removed by Dispose.
 */
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class DataFilesTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly DataFiles files;

    public DataFilesTests() => files = temp.Files;

    private string Folder => temp.Path;

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_replaced_file_keeps_the_one_before_as_bak_and_leaves_no_temporary_file()
    {
        files.Replace("ads.json", "one");
        files.Replace("ads.json", "two");

        Assert.Equal("two", files.ReadAllText("ads.json"));
        Assert.Equal("one", File.ReadAllText(Path.Combine(Folder, "ads.json.bak")));
        // Directory.GetFiles promises no order, so the names are sorted before they are compared.
        Assert.Equal(["ads.json", "ads.json.bak"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_write_clears_the_temporary_files_a_killed_writer_left_behind_and_nothing_else()
    {
        // Temporary names with and without a 32-digit hexadecimal part, for both the file and its
        // .bak.
        string[] leftovers = ["ads.json.0123456789abcdef0123456789abcdef.tmp", "ads.json.bak.fedcba9876543210fedcba9876543210.tmp", "ads.json.tmp", "ads.json.bak.tmp"];
        foreach (var leftover in leftovers)
            File.WriteAllText(Path.Combine(Folder, leftover), "half");
        // Belongs to a different target, so a write to ads.json must leave it alone.
        File.WriteAllText(Path.Combine(Folder, "remote-config.json.tmp"), "another file's");

        files.Replace("ads.json", "one");

        Assert.Equal(["ads.json", "remote-config.json.tmp"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_new_file_never_replaces_one_of_the_same_name()
    {
        files.CreateNew("circle-1.xml", "mine");

        var error = Assert.Throws<IOException>(() => files.CreateNew("circle-1.xml", "another"));

        Assert.Contains("already exists", error.Message);
        Assert.Equal("mine", files.ReadAllText("circle-1.xml"));
        Assert.Equal(["circle-1.xml"], files.Names("*"));
    }

    [Fact]
    public void Absent_files_read_as_nothing_and_names_are_listed_in_order_by_pattern()
    {
        files.Replace("b.xml", "b");
        files.Replace("a.xml", "a");
        files.Replace("notes.txt", "n");

        Assert.Null(files.ReadAllText("missing.json"));
        Assert.Null(files.OpenRead("missing.json"));
        Assert.False(files.Exists("missing.json"));
        Assert.Equal(["a.xml", "b.xml"], files.Names("*.xml"));
        // Listing a folder that does not exist gives an empty list, not an exception.
        Assert.Empty(new DataFiles(Path.Combine(Folder, "not yet made"), new ManualClock(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local))).Names("*.xml"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_under_the_clocks_time()
    {
        files.Replace("notifications.json", "{ broken");

        var aside = files.SetAside("notifications.json");

        // The suffix is the clock's date, a hyphen, then hours, minutes and seconds: nine o'clock
        // gives 090000.
        Assert.Equal(Path.Combine(Folder, "notifications.json.unreadable-20261201-090000"), aside);
        Assert.Equal("{ broken", File.ReadAllText(aside));
        Assert.False(files.Exists("notifications.json"));
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/../../outside.json")]
    [InlineData("")]
    public void A_name_that_leads_out_of_the_folder_is_refused(string name)
    {
        // ThrowsAny also accepts classes derived from ArgumentException; Throws would demand that
        // exact type.
        Assert.ThrowsAny<ArgumentException>(() => files.Replace(name, "x"));
        // Looks in the parent folder, where both relative names lead: in "sub/../../outside.json"
        // the first ".." cancels "sub" and the second leaves the folder.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Folder)!, "outside.json"));
    }
}
