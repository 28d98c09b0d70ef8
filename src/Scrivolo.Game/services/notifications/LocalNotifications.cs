using System.Text.Json;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Services.Notifications;

/// <summary>
/// Our local notification service: the schedule lives in a file of the data folder, replaced atomically; a damaged
/// one gives way to its backup.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    /// <summary>
    /// The largest schedule read. Every day of play adds a pair of repeating reminders and each showing is kept, so a
    /// schedule of years is some megabytes; far more is not one the game wrote.
    /// </summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The longest repeat a reminder may have: a hundred years, so period arithmetic stays within 64 bits.</summary>
    private const long MaxRepeatSeconds = 100L * 366 * 86400;

    private readonly StoredFile file;
    private readonly IDesktopNotifier notifier;
    private NotificationSchedule schedule;

    public LocalNotifications(DataFiles files, IDesktopNotifier notifier)
    {
        file = files.Stored(FileName, MaxBytes);
        this.notifier = notifier;
        schedule = StoredDocumentReader.Load(file, "The reminder schedule", "started a new one", Parse) ?? new NotificationSchedule([], [], [], 1);
    }

    /// <summary>
    /// Hands out the live lists, not a copy. Scheduling swaps the record for one with a higher
    /// NextId but the same lists, so a reference held from before shows new reminders with an old
    /// NextId.
    /// </summary>
    public NotificationSchedule Schedule => schedule;

    /// <summary>
    /// Registering an id again replaces its entry, so repeating it on a later day leaves no
    /// duplicates.
    /// </summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        schedule.Channels.Add(channel);
        Save();
    }

    /// <summary>
    /// Implemented explicitly because a class cannot have a method and a property both named
    /// Schedule; call it through the interface. NextId is saved with the lists and CancelAll leaves
    /// it alone, so ids keep rising across runs.
    /// </summary>
    int ILocalNotifications.Schedule(string channelId, string title, string text, string largeIcon, DateTime fireTime, long repeatSeconds)
    {
        var id = schedule.NextId;
        schedule.Scheduled.Add(new ScheduledNotification(id, channelId, title, text, largeIcon, fireTime, repeatSeconds));
        schedule = schedule with { NextId = id + 1 };
        Save();
        return id;
    }

    public void CancelScheduled(string channelId)
    {
        if (schedule.Scheduled.RemoveAll(n => n.ChannelId == channelId) > 0)
            Save();
    }

    public void CancelAll()
    {
        schedule.Scheduled.Clear();
        schedule.Shown.Clear();
        Save();
    }

    public void DeliverDue(DateTime now)
    {
        var changed = false;
        // An index loop, since entries are replaced and removed on the way, which a foreach would
        // not survive.
        for (var i = 0; i < schedule.Scheduled.Count; i++)
        {
            var due = schedule.Scheduled[i];
            if (due.FireTime > now)
                continue;
            notifier.Show(due.Title, due.Text);
            schedule.Shown.Add(due);
            if (NextAfter(due, now) is { } next)
                schedule.Scheduled[i] = due with { FireTime = next };
            else
                schedule.Scheduled.RemoveAt(i--);
            // Removal shifts the following entry into slot i, and the i-- above makes the loop
            // visit it. Saving waits until after the loop, so several due reminders cost one
            // write.
            changed = true;
        }
        if (changed)
            Save();
    }

    // A game closed for days shows each reminder once, then waits for its next time: whole periods are skipped at
    // once. Null when the reminder does not repeat, or its next time would lie past the end of the calendar.
    private static DateTime? NextAfter(ScheduledNotification due, DateTime now)
    {
        if (due.RepeatSeconds <= 0)
            return null;
        var period = due.RepeatSeconds * TimeSpan.TicksPerSecond;
        // The caller passes only reminders with FireTime at or before now, so this is at least 1
        // and the result lies after now. A daily reminder due Monday 10:00 and checked Thursday
        // 12:00 is 74 hours late: 74 / 24 gives 3, plus 1 is 4, so Friday 10:00.
        var periods = (now.Ticks - due.FireTime.Ticks) / period + 1;
        // Summed as a double so that a time past the calendar's end is caught by the comparison
        // before AddTicks could throw.
        var next = due.FireTime.Ticks + (double)periods * period;
        return next <= DateTime.MaxValue.Ticks ? due.FireTime.AddTicks(periods * period) : null;
    }

    private void Save()
    {
        try
        {
            file.Write(JsonSerializer.Serialize(schedule, NotificationJsonContext.Default.NotificationSchedule));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The reminder schedule could not be saved: {e.Message}");
        }
    }

    private static NotificationSchedule Parse(string text)
    {
        var read = JsonSerializer.Deserialize(text, NotificationJsonContext.Default.NotificationSchedule);
        return Problem(read) is { } problem ? throw new JsonException(problem) : read!;
    }

    // What makes a parsed schedule unusable, or null: valid JSON of another shape must not reach the service.
    private static string? Problem(NotificationSchedule? schedule)
    {
        if (schedule is null)
            return "the schedule is null";
        // The deserializer can leave a missing property null despite its non-nullable type, so
        // these checks come first and the later ones can walk the lists.
        if (schedule.Channels is null || schedule.Scheduled is null || schedule.Shown is null)
            return "a list of the schedule is missing";
        if (schedule.Channels.Any(static c => c is null || c.Id is null || c.Name is null || c.Description is null))
            return "a channel is incomplete";
        if (schedule.Scheduled.Concat(schedule.Shown).Any(static n => n is null || n.ChannelId is null || n.Title is null || n.Text is null || n.LargeIcon is null))
            return "a reminder is incomplete";
        // Zero passes and means no repeat. Only pending reminders are checked, since shown ones
        // never reach the period arithmetic.
        if (schedule.Scheduled.Any(static n => n.RepeatSeconds is < 0 or > MaxRepeatSeconds))
            return "a reminder repeats at an interval outside 0 to 100 years";
        return null;
    }
}
