/*
 * Checks the daily reminders from first start to delivery: PushOffline schedules a morning and an
 * evening one, and LocalNotifications stores them in a file and shows them when due. StartAt plays
 * one run of the program at a chosen local time, and calling it again plays a later run over the
 * same saved data. Tests then look at the schedule, or at what the recording notifier was asked to
 * show.
 */
using Scrivolo.Engine.Hosting;
using Scrivolo.Services.Notifications;
using Xunit;

namespace Scrivolo.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class PushOfflineTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly RecordingNotifier notifier = new();
    private LocalNotifications notifications = null!;

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stands in for the desktop and keeps only the body text, which is enough to count deliveries
    /// and tell them apart.
    /// </summary>
    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public void Show(string title, string body) => Shown.Add(body);
    }

    // Each start is a new run of the program: a fresh service reading the schedule file, a fresh PushOffline.
    private void StartAt(DateTime localTime)
    {
        // The clock is set first because the reminders' delays are worked out from the time at
        // which PushOffline starts.
        Host.Clock.Now = localTime;
        notifications = new LocalNotifications(game.Engine.Files, notifier);
        game.Restart(services => services with { Notifications = notifications });
        game.Engine.CreateNode("Push").AddBehaviour<PushOffline>();
        // PushOffline does its scheduling on the host's frames, so one step is needed before a
        // test looks at the schedule.
        Host.Step();
    }

    /// <summary>
    /// Delays in seconds up to 10:00 and 19:00, counted from the hour and minute alone. At 9:30:45
    /// they are 1800 and 34200, so the 45 seconds carry over into the fire times. At 10:15 the
    /// morning has passed and 85500 leads to 10:00 the next day. At exactly 19:00 the evening
    /// reminder waits a full 86400.
    /// </summary>
    [Theory]
    [InlineData(9, 30, 45, 1800, 34200)]
    [InlineData(10, 15, 0, 85500, 31500)]
    [InlineData(19, 0, 0, 54000, 86400)]
    public void First_start_of_the_day_schedules_both_reminders_with_their_delays(int hour, int minute, int second, long morning, long evening)
    {
        var start = new DateTime(2026, 12, 1, hour, minute, second, DateTimeKind.Local);

        StartAt(start);

        var scheduled = notifications.Schedule.Scheduled;
        Assert.Equal([PushOffline.Morning.Id, PushOffline.Evening.Id], scheduled.Select(n => n.ChannelId));
        Assert.Equal(start.AddSeconds(morning), scheduled[0].FireTime);
        Assert.Equal(start.AddSeconds(evening), scheduled[1].FireTime);
        Assert.All(scheduled, n => Assert.Equal(86400, n.RepeatSeconds));
        Assert.Equal("Comeback Scrivolo now", scheduled[1].Text);
        // The key's spelling is part of what is checked: it must match the one the value is stored
        // under.
        Assert.Equal(1, Host.Engine.Preferences.GetInt("notificaiton"));
        Assert.Equal([PushOffline.Morning, PushOffline.Evening], notifications.Schedule.Channels);
    }

    [Fact]
    public void The_channels_carry_the_ids_names_and_descriptions_the_platform_knows_them_by()
    {
        StartAt(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local));

        // Written out as literals, not taken from PushOffline's own channels, so a changed id or
        // name there fails here.
        Assert.Equal(
            [new NotificationChannel("scrivolo_id_10", "scrivolo10", "Generic notifications"), new NotificationChannel("scrivolo_id_8", "scrivolo", "Generic notifications")],
            notifications.Schedule.Channels);
        Assert.Equal(["scrivolo_id_10", "scrivolo_id_8"], notifications.Schedule.Scheduled.Select(n => n.ChannelId));
        Assert.Equal(["Scrivolo", "Scrivolo"], notifications.Schedule.Scheduled.Select(n => n.Title));
        Assert.Equal(["app_icon", "app_icon"], notifications.Schedule.Scheduled.Select(n => n.LargeIcon));
    }

    [Fact]
    public void First_start_at_half_past_nine_fires_at_ten_with_its_seconds()
    {
        StartAt(new DateTime(2026, 12, 1, 9, 30, 45, DateTimeKind.Local));

        // 9:30:45 plus 1800 seconds is 10:00:45, not 10:00:00.
        Assert.Equal(new DateTime(2026, 12, 1, 10, 0, 45, DateTimeKind.Local), notifications.Schedule.Scheduled[0].FireTime);
    }

    [Fact]
    public void Second_start_on_the_same_day_of_the_month_cancels_everything()
    {
        StartAt(new DateTime(2026, 3, 5, 9, 0, 0, DateTimeKind.Local));
        // A month later but again on the 5th: only the day of the month is compared, so this
        // counts as a second start on the same day and clears the schedule.
        StartAt(new DateTime(2026, 4, 5, 20, 0, 0, DateTimeKind.Local));

        Assert.Empty(notifications.Schedule.Scheduled);
        // A fresh service reads the file, which proves the cancelling was saved and not only done
        // in memory.
        Assert.Empty(new LocalNotifications(game.Engine.Files, notifier).Schedule.Scheduled);
    }

    [Fact]
    public void Each_days_scheduling_replaces_the_pair_before()
    {
        StartAt(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local));
        StartAt(new DateTime(2026, 12, 2, 9, 0, 0, DateTimeKind.Local));
        StartAt(new DateTime(2026, 12, 3, 9, 0, 0, DateTimeKind.Local));

        var scheduled = notifications.Schedule.Scheduled;
        // Three starts on three days would leave six reminders if each day's pair were added to
        // the last.
        Assert.Equal(2, scheduled.Count);
        Assert.Equal(new DateTime(2026, 12, 3, 10, 0, 0, DateTimeKind.Local), scheduled[0].FireTime);
    }

    [Fact]
    public void Due_reminders_are_delivered_once_and_move_to_the_next_day()
    {
        StartAt(new DateTime(2026, 12, 1, 9, 59, 0, DateTimeKind.Local));

        Host.Clock.Now = new DateTime(2026, 12, 1, 10, 0, 30, DateTimeKind.Local);
        Host.StepSeconds(1.1f);
        // The second round gives the reminder a chance to be shown again, which the single entry
        // below rules out.
        Host.StepSeconds(1.1f);

        Assert.Equal(["A sexy girl is waiting for you! Draw and rescue her now!"], notifier.Shown);
        // The next time is a day after the planned 10:00:00, not after the delivery at 10:00:30,
        // so late deliveries do not make it drift.
        Assert.Equal(new DateTime(2026, 12, 2, 10, 0, 0, DateTimeKind.Local), notifications.Schedule.Scheduled[0].FireTime);
        Assert.Single(notifications.Schedule.Shown);
    }

    /// <summary>
    /// Valid JSON of the wrong shape: lists missing, null for the whole, a null list, a null entry,
    /// a reminder without its fields, and a repeat of the largest 64-bit number, which no date can
    /// be moved on by.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"Channels":null,"Scheduled":[],"Shown":[],"NextId":1}""")]
    [InlineData("""{"Channels":[null],"Scheduled":[],"Shown":[],"NextId":1}""")]
    [InlineData("""{"Channels":[],"Scheduled":[{"Id":1}],"Shown":[],"NextId":2}""")]
    [InlineData("""{"Channels":[],"Scheduled":[{"Id":1,"ChannelId":"c","Title":"t","Text":"x","LargeIcon":"i","FireTime":"2026-11-30T10:00:00","RepeatSeconds":9223372036854775807}],"Shown":[],"NextId":2}""")]
    public void A_schedule_of_the_wrong_shape_is_moved_aside_and_the_reminders_are_scheduled_anew(string stored)
    {
        // Written before StartAt, because the service created there is the one that reads it.
        File.WriteAllText(Path.Combine(Host.DataFolder, LocalNotifications.FileName), stored);

        StartAt(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local));
        Host.StepSeconds(1.1f);

        Assert.Equal([PushOffline.Morning.Id, PushOffline.Evening.Id], notifications.Schedule.Scheduled.Select(n => n.ChannelId));
        var aside = Assert.Single(Directory.GetFiles(Host.DataFolder, LocalNotifications.FileName + ".unreadable-*"));
        // The unreadable text is kept unchanged under the new name, so nothing of it is lost.
        Assert.Equal(stored, File.ReadAllText(aside));
        Assert.StartsWith("The reminder schedule was unreadable", Assert.Single(game.LogLines.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_reminder_missed_for_years_is_shown_once_and_moves_to_its_next_time_in_one_step()
    {
        var local = new LocalNotifications(game.Engine.Files, notifier);
        ((ILocalNotifications)local).Schedule("c", "t", "every second", "app_icon", new DateTime(1990, 1, 1, 0, 0, 0, DateTimeKind.Local), 1);
        // From 1990 at one repeat a second, more than a billion repeats were missed. The half
        // second puts now between two of them, so the next time must be 9:00:01.
        var now = new DateTime(2026, 12, 1, 9, 0, 0, 500, DateTimeKind.Local);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        local.DeliverDue(now);

        // Real time is measured here: stepping through the missed repeats one by one would overrun
        // the second, so the next time has to be calculated directly.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"delivering took {clock.Elapsed}");
        Assert.Equal(["every second"], notifier.Shown);
        Assert.Equal(new DateTime(2026, 12, 1, 9, 0, 1, DateTimeKind.Local), Assert.Single(local.Schedule.Scheduled).FireTime);
    }
}
