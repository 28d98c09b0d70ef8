/*
 * Checks that preferences survive restarts, interrupted writes and damaged files, using a real
 * temporary folder. Open builds a new store over the same path, so calling it again acts as a
 * restart that sees only what Save wrote. A fixed manual clock serves the storage, and a captured
 * log shows whether loading stayed silent or reported a problem.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-prefs-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 12, 22, 10, 0, 0));
    private readonly RecordingLogSink log = new();
    private readonly IDisposable capture;

    public PreferenceStoreTests() => capture = Log.Capture(log);

    public void Dispose()
    {
        capture.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string PrefsPath => Path.Combine(folder, FilePreferenceStorage.FileName);

    private PreferenceStore Open() => new(new FilePreferenceStorage(PrefsPath, clock));

    [Fact]
    public void Absent_keys_read_as_defaults_and_typed_values_survive_a_restart()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("Sound"));
        Assert.Equal(0f, store.GetFloat("TimeLoading"));
        Assert.Equal("", store.GetString("SavedPlayerData"));
        // An absent key gives the caller's default when there is one, otherwise the type's own.
        Assert.Equal(7, store.GetInt("notificaiton", 7));
        Assert.False(store.HasKey("Language"));

        store.SetInt("Sound", 1);
        store.SetFloat("TimeLoading", 3.5f);
        store.SetString("SavedPlayerData", "{\"level\":2}");
        // JSON has no number for NaN, so this value tests the storage's own way of writing it.
        store.SetFloat("Odd", float.NaN);
        store.Save();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Sound"));
        Assert.Equal(3.5f, reopened.GetFloat("TimeLoading"));
        Assert.Equal("{\"level\":2}", reopened.GetString("SavedPlayerData"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        // A key holds one type: reading it as another gives that type's default.
        Assert.Equal(0, reopened.GetInt("TimeLoading"));
        Assert.True(reopened.HasKey("TimeLoading"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_file_intact()
    {
        var store = Open();
        store.SetInt("Level", 4);
        store.Save();
        // What a writer killed before its rename leaves behind: a half-written temp file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{\"Level\":");

        var afterCrash = Open();
        Assert.Equal(4, afterCrash.GetInt("Level"));
        // The unfinished temp file is neither read nor reported.
        Assert.Empty(log.Lines);

        afterCrash.SetInt("Level", 5);
        afterCrash.Save();
        Assert.Equal(5, Open().GetInt("Level"));
        // The second save keeps the file it replaces as .bak, with level 4, and leaves no stale
        // .tmp behind.
        Assert.Contains("\"Level\": 4", File.ReadAllText(PrefsPath + ".bak"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// Text that is not JSON, JSON whose root is not an object, and a value of the wrong type are
    /// handled alike.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"Sound\": \"loud\"}}")]
    public void An_unreadable_file_is_moved_aside_with_one_log_line_and_defaults_used(string garbage)
    {
        File.WriteAllText(PrefsPath, garbage);

        var store = Open();

        Assert.Equal(0, store.GetInt("Sound"));
        Assert.Single(log.Lines);
        var aside = Directory.GetFiles(folder, "*.unreadable-*");
        Assert.Equal(garbage, File.ReadAllText(Assert.Single(aside)));
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("Sound", 1);
        store.Save();
        // Saving again writes a new file and leaves the one set aside as it was.
        Assert.Equal(garbage, File.ReadAllText(aside[0]));
        Assert.Equal(1, Open().GetInt("Sound"));
    }
}
