using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Tests.Hardening;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>
/// A preference file that cannot be used, with the backup of the save before it beside it: the game goes on from the
/// backup, keeps the damaged file aside, and its own saves never put defaults in the backup's place.
/// </summary>
public sealed class PreferenceRecoveryTests : IDisposable
{
    // What a planted link points at: preferences that would parse, so following the link would show.
    private const string Elsewhere = """{"ints":{"Session_Open":99}}""";

    private const string Backup = """{"ints":{"Session_Open":3},"floats":{},"strings":{"SavedPlayerData":"{\"level\":7,\"coin\":55}"}}""";

    private readonly TempFolder folder = new();
    private readonly TempFolder elsewhere = new();
    private readonly ManualClock clock = new(new DateTime(2026, 12, 22, 10, 0, 0));
    private readonly RecordingLogSink log = new();
    private readonly IDisposable capture;

    public PreferenceRecoveryTests() => capture = Log.Capture(log);

    public void Dispose()
    {
        capture.Dispose();
        folder.Dispose();
        elsewhere.Dispose();
    }

    private string PrefsPath => folder.File(FilePreferenceStorage.FileName);

    private PreferenceStore Open() => HostileFiles.Within(() => new PreferenceStore(new FilePreferenceStorage(PrefsPath, clock)), PrefsPath);

    public static TheoryData<string> Damage => ["garbage", "empty", "truncated", "another shape", "link", "pipe", "over the limit"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_gives_way_to_its_backup_which_later_saves_keep(string damage)
    {
        Plant(damage);
        File.WriteAllText(PrefsPath + ".bak", Backup);

        var store = Open();

        Assert.Equal(3, store.GetInt("Session_Open"));
        Assert.Contains("\"level\":7", store.GetString("SavedPlayerData"));
        Assert.Contains("went on from its backup", Assert.Single(log.Lines));
        // The damaged file is kept, as it was, under another name: a link stays a link, a pipe a pipe.
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, "*.unreadable-*"));
        Assert.Equal(damage is "link" ? FileKind.Link : damage is "pipe" ? FileKind.Other : FileKind.Regular, RegularFile.KindOf(aside));

        // Two saves: the second makes a backup of the first, which holds the recovered progress, never defaults.
        store.SetInt("Sound", 1);
        store.Save();
        store.SetInt("Music", 1);
        store.Save();
        var backup = new PreferenceStore(new MemoryPreferenceStorage(File.ReadAllText(PrefsPath + ".bak")));
        Assert.Equal(3, backup.GetInt("Session_Open"));
        Assert.Equal(1, backup.GetInt("Sound"));
        var reopened = Open();
        Assert.Equal(3, reopened.GetInt("Session_Open"));
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Single(log.Lines);
        Assert.Equal(Elsewhere, File.ReadAllText(elsewhere.File("target.json")));
    }

    [Fact]
    public void A_missing_file_with_a_backup_beside_it_goes_on_from_the_backup()
    {
        // What a kill leaves between moving a damaged file aside and the first save.
        File.WriteAllText(PrefsPath + ".bak", Backup);

        var store = Open();

        Assert.Equal(3, store.GetInt("Session_Open"));
        Assert.Contains("was missing; went on from its backup", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_damaged_file_and_a_damaged_backup_are_both_kept_aside_and_the_game_starts_from_defaults()
    {
        File.WriteAllText(PrefsPath, "{ broken");
        File.WriteAllText(PrefsPath + ".bak", "[ also broken");

        var store = Open();

        Assert.False(store.HasKey("Session_Open"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("its backup was unreadable too", line);
        Assert.EndsWith("started from defaults.", line);
        var aside = Directory.GetFiles(folder.Path, "*.unreadable-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["[ also broken", "{ broken"], aside);
    }

    [Fact]
    public void A_good_file_is_read_whatever_its_backup_holds()
    {
        File.WriteAllText(PrefsPath, """{"ints":{"Session_Open":9}}""");
        File.WriteAllText(PrefsPath + ".bak", "{ broken");

        var store = Open();

        Assert.Equal(9, store.GetInt("Session_Open"));
        Assert.Empty(log.Lines);
        Assert.Equal("{ broken", File.ReadAllText(PrefsPath + ".bak"));
    }

    private void Plant(string damage)
    {
        File.WriteAllText(elsewhere.File("target.json"), Elsewhere);
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(PrefsPath, [0x78, 0x00, 0xFF, 0x7B]);
                break;
            case "empty":
                File.WriteAllText(PrefsPath, "");
                break;
            case "truncated":
                File.WriteAllText(PrefsPath, Backup[..40]);
                break;
            case "another shape":
                File.WriteAllText(PrefsPath, """{"ints":{"Sound":"loud"}}""");
                break;
            case "link":
                File.CreateSymbolicLink(PrefsPath, elsewhere.File("target.json"));
                break;
            case "pipe":
                HostileFiles.Plant(HostileFileKind.Pipe, PrefsPath, FilePreferenceStorage.MaxBytes);
                break;
            default:
                HostileFiles.Plant(HostileFileKind.OverLimit, PrefsPath, FilePreferenceStorage.MaxBytes);
                break;
        }
    }
}
