using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Services.Notifications;
using Xunit;

namespace Scrivolo.Tests.Hardening;

/// <summary>
/// A damaged file in a data folder that cannot be written (a read-only mount, a full quota): the damaged file cannot
/// be moved aside, and the game must go on all the same, from the backup, with one log line; once the folder can be
/// written again, the damaged file is replaced and the good backup is kept.
/// </summary>
public sealed class ReadOnlyFolderTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();
    private readonly RecordingLogSink log = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Readers => ["preferences", "reminders"];

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_damaged_file_that_cannot_be_moved_aside_gives_way_to_its_backup_without_a_crash(string reader)
    {
        var name = reader == "preferences" ? FilePreferenceStorage.FileName : LocalNotifications.FileName;
        var good = reader == "preferences" ? """{"ints":{"Session_Open":3}}""" : GoodSchedule();
        File.WriteAllText(folder.File(name), "{ damaged");
        File.WriteAllText(folder.File(name + ".bak"), good);

        Func<int> recovered;
        Action save;
        using (HostileFiles.ReadOnly(folder.Path))
        using (Log.Capture(log))
            (recovered, save) = Open(reader);

        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be moved aside", line);
        Assert.Contains("went on from its backup", line);
        Assert.Equal(reader == "preferences" ? 3 : 1, recovered());

        // Writable again: the next save replaces the damaged file, and the backup stays the good one.
        save();
        Assert.Equal(good, File.ReadAllText(folder.File(name + ".bak")));
        Assert.DoesNotContain("damaged", File.ReadAllText(folder.File(name)));
    }

    // The reader opened on the folder: what it recovered (a value of the backup), and how it saves.
    private (Func<int> Recovered, Action Save) Open(string reader)
    {
        if (reader == "preferences")
        {
            var store = new PreferenceStore(new FilePreferenceStorage(folder.File(FilePreferenceStorage.FileName), new ManualClock(Now)));
            return (() => store.GetInt("Session_Open"), () =>
            {
                store.SetInt("Sound", 1);
                store.Save();
            });
        }
        var notifications = new LocalNotifications(folder.Files, new Silent());
        return (() => notifications.Schedule.Channels.Count, () => notifications.RegisterChannel(PushOffline.Evening));
    }

    private static string GoodSchedule()
    {
        using var sample = new TempFolder();
        ILocalNotifications notifications = new LocalNotifications(sample.Files, new Silent());
        notifications.RegisterChannel(PushOffline.Morning);
        return File.ReadAllText(sample.File(LocalNotifications.FileName));
    }

    private sealed class Silent : IDesktopNotifier
    {
        public void Show(string title, string body) { }
    }
}
