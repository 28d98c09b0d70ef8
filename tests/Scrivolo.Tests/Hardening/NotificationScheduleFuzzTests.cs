/*
 * Starts the reminder service over mutated schedule files, then drives it as a running game would
 * and checks that what it saved can be read again. Each input gets two services: the first meets
 * the damaged file and writes its own, the second reads that one. Samples obtains its valid file
 * by running the same service in a separate folder. One log sink serves the whole run, so a failed
 * read shows as growth in its line count.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Services.Notifications;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

public sealed class NotificationScheduleFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The first date is DateTime.MinValue and the second lies within a second of MaxValue, so
    /// arithmetic on a spliced fire time can leave DateTime's range.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "\"Channels\":", "\"Scheduled\":", "\"Shown\":", "\"NextId\":", "\"Id\":", "\"ChannelId\":", "\"Title\":", "\"Text\":",
        "\"LargeIcon\":", "\"FireTime\":", "\"RepeatSeconds\":", "\"0001-01-01T00:00:00\"", "\"9999-12-31T23:59:59\"", "\"2026-12-01T10:00:00Z\"",
    ];

    private static readonly DateTime Now = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private sealed class Silent : IDesktopNotifier
    {
        public void Show(string title, string body) { }
    }

    [Fact]
    public void A_reminder_schedule_reads_whole_or_is_moved_aside_untouched_and_the_service_keeps_working()
    {
        var files = folder.Files;
        var log = new RecordingLogSink();

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerFileReader).Run(Samples(), Tokens, bytes =>
        {
            // A moved-aside file left from an earlier input would make two below, and the
            // comparison of bytes would be skipped.
            folder.HoldOnly(LocalNotifications.FileName, bytes);
            using var capture = Log.Capture(log);
            ILocalNotifications notifications = new LocalNotifications(files, new Silent());
            var aside = Directory.GetFiles(folder.Path, "*.unreadable-*");
            if (aside.Length == 1 && !File.ReadAllBytes(aside[0]).SequenceEqual(bytes))
                return "the file moved aside is not the file as it was";
            // What the reminder service does at a start and while the game runs, days later; each step saves the file.
            notifications.CancelScheduled(PushOffline.Morning.Id);
            notifications.Schedule(PushOffline.Morning.Id, "Scrivolo", "Come back", "app_icon", Now.AddHours(1), 86400);
            // The reminder is due at 10:00 daily and this is 9:00 on 4 December, so three of its
            // times have passed.
            notifications.DeliverDue(Now.AddDays(3));
            // Counted only now, because a damaged input may already have logged lines of its own;
            // only the second service's lines matter.
            var lines = log.Lines.Count;
            _ = new LocalNotifications(files, new Silent());
            return log.Lines.Count == lines ? null : "the schedule the service wrote itself did not read back";
        });

        output.WriteLine(run.Describe("Reminder schedule"));
        Assert.True(run.Faults.Count == 0, run.Describe("Reminder schedule"));
    }

    private List<byte[]> Samples()
    {
        using var sample = new TempFolder();
        ILocalNotifications notifications = new LocalNotifications(sample.Files, new Silent());
        notifications.RegisterChannel(PushOffline.Morning);
        notifications.RegisterChannel(PushOffline.Evening);
        notifications.Schedule(PushOffline.Morning.Id, "Scrivolo", "A reminder", "app_icon", Now.AddHours(1), 86400);
        notifications.Schedule(PushOffline.Evening.Id, "Scrivolo", "Another", "app_icon", Now.AddHours(10), 86400);
        // At 11:00 the morning reminder (10:00) is past due and the evening one (19:00) still
        // waits, so the sample covers both states.
        notifications.DeliverDue(Now.AddHours(2));
        return [File.ReadAllBytes(sample.File(LocalNotifications.FileName))];
    }
}
