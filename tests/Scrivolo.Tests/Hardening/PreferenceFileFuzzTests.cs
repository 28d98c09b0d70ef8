/*
 * Opens altered preference files and holds the store to two clean outcomes: the file is read
 * silently, or it is moved aside unchanged with one log line. In both cases the store must then
 * save a file that a newly opened store reads without logging. Open builds a new storage and store
 * on the same path, and NullStrings parses the input independently to find strings that the store
 * returns as null.
 */
using System.Text;
using System.Text.Json;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

public sealed class PreferenceFileFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Tokens = ["\"ints\":", "\"floats\":", "\"strings\":", "\"SavedPlayerData\":", "\"Sound\":", "{\"a\":1}", "{\"a\":null}", "{\"a\":\"b\"}", "NaN", "\"NaN\""];

    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_preference_file_reads_whole_or_is_moved_aside_untouched_and_the_next_save_reads_back()
    {
        var path = folder.File(FilePreferenceStorage.FileName);
        var log = new RecordingLogSink();

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerFileReader).Run(Samples(), Tokens, bytes =>
        {
            folder.HoldOnly(FilePreferenceStorage.FileName, bytes);
            // The sink gathers lines over all inputs, so what this input logs is measured from
            // here.
            var lines = log.Lines.Count;
            PreferenceStore store;
            using (Log.Capture(log))
                store = Open(path);
            var aside = Directory.GetFiles(folder.Path, "*.unreadable-*");
            // One file aside means a refusal: its bytes must equal the input, nothing may remain
            // at the old path, and the count must rise by exactly one, say from 4 to 5.
            if (aside.Length == 1)
            {
                if (!File.ReadAllBytes(aside[0]).SequenceEqual(bytes))
                    return "the file moved aside is not the file as it was";
                if (File.Exists(path) || log.Lines.Count != lines + 1)
                    return "a refused file was not moved aside with one log line";
            }
            else if (aside.Length > 1 || log.Lines.Count != lines)
            {
                // Reached with several files aside, or with none while the line count changed.
                return "a file was read and logged about at once";
            }
            else if (NullStrings(bytes, store) is { } key)
            {
                return $"the string under \"{key}\" reads as null";
            }
            // Whatever was read, the store's own next save is a file that reads back without complaint.
            store.SetInt("fuzz", 7);
            store.Save();
            // Counted again, since a refused input has already added its line.
            lines = log.Lines.Count;
            using (Log.Capture(log))
                store = Open(path);
            // The 7 has to come from the saved file, because this store was newly opened after the
            // save.
            return store.GetInt("fuzz") == 7 && log.Lines.Count == lines ? null : "the store's own save did not read back";
        });

        output.WriteLine(run.Describe("Preference file"));
        Assert.True(run.Faults.Count == 0, run.Describe("Preference file"));
    }

    private PreferenceStore Open(string path) => new(new FilePreferenceStorage(path, clock));

    // The first stored string that reads back as null, if the document has one; strings are never null to their readers.
    private static string? NullStrings(byte[] bytes, PreferenceStore store)
    {
        try
        {
            // JsonDocument with default options is strict: a bare NaN, as in the second sample,
            // raises JsonException, so the strings of that document go unchecked. A root that is
            // not an object makes EnumerateObject throw InvalidOperationException, which ends the
            // check in the same way.
            using var json = JsonDocument.Parse(bytes);
            foreach (var section in json.RootElement.EnumerateObject())
                if (section.NameEquals("strings") && section.Value.ValueKind == JsonValueKind.Object)
                    foreach (var entry in section.Value.EnumerateObject())
                        if (store.GetString(entry.Name, "absent") is null)
                            return entry.Name;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The store read it, the stricter check did not: nothing more to look at.
        }
        return null;
    }

    /// <summary>
    /// The first sample is written by a store over memory storage, so it matches the real format;
    /// Document is set by the time Save returns. The second is written by hand to bring in NaN and
    /// an empty section.
    /// </summary>
    private static List<byte[]> Samples()
    {
        var written = new MemoryPreferenceStorage();
        var store = new PreferenceStore(written);
        store.SetInt("Sound", 1);
        store.SetInt("notificaiton", 1);
        store.SetFloat("TimeLoading", 12f);
        store.SetString("SavedPlayerData", """{"level":2,"levelHw":1,"coin":5,"gem":0,"hint":0,"pencilIdCurrent":1,"pencilDrawList":[1]}""");
        store.Save();
        return [Encoding.UTF8.GetBytes(written.Document!), Encoding.UTF8.GetBytes("""{"ints":{},"floats":{"Odd":NaN},"strings":{"Language":"1"}}""")];
    }
}
