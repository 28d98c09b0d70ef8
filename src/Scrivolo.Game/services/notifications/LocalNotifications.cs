using System.Text.Json;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Services;

/// <summary>Our local notification service: the schedule lives in a file of the data folder, replaced atomically.</summary>
public sealed class LocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly DataFiles files;
    private readonly IDesktopNotifier notifier;
    private NotificationSchedule schedule;

    public LocalNotifications(DataFiles files, IDesktopNotifier notifier)
    {
        this.files = files;
        this.notifier = notifier;
        schedule = Read(files);
    }

    public NotificationSchedule Schedule => schedule;

    public void RegisterChannel(NotificationChannel channel)
    {
        schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        schedule.Channels.Add(channel);
        Save();
    }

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
        for (var i = 0; i < schedule.Scheduled.Count; i++)
        {
            var due = schedule.Scheduled[i];
            if (due.FireTime > now)
                continue;
            notifier.Show(due.Title, due.Text);
            schedule.Shown.Add(due);
            var next = due.FireTime;
            // A game closed for days shows each reminder once, then waits for its next time.
            while (due.RepeatSeconds > 0 && next <= now)
                next = next.AddSeconds(due.RepeatSeconds);
            if (due.RepeatSeconds > 0)
                schedule.Scheduled[i] = due with { FireTime = next };
            else
                schedule.Scheduled.RemoveAt(i--);
            changed = true;
        }
        if (changed)
            Save();
    }

    private void Save()
    {
        try
        {
            files.Replace(FileName, JsonSerializer.Serialize(schedule, NotificationJsonContext.Default.NotificationSchedule));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The reminder schedule could not be saved: {e.Message}");
        }
    }

    private static NotificationSchedule Read(DataFiles files)
    {
        var empty = new NotificationSchedule([], [], [], 1);
        if (files.ReadAllText(FileName) is not { } text)
            return empty;
        try
        {
            return JsonSerializer.Deserialize(text, NotificationJsonContext.Default.NotificationSchedule) ?? empty;
        }
        catch (JsonException e)
        {
            var aside = files.SetAside(FileName);
            Log.Error($"The reminder schedule was unreadable ({e.Message}); kept it as {aside} and started a new one.");
            return empty;
        }
    }
}
