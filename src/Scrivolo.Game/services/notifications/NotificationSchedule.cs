namespace Scrivolo.Services.Notifications;

/// <summary>What the notification service keeps in its file: channels, pending reminders and those already shown.</summary>
public sealed record NotificationSchedule(List<NotificationChannel> Channels, List<ScheduledNotification> Scheduled, List<ScheduledNotification> Shown, int NextId);
