namespace Scrivolo.Services.Notifications;

/// <summary>A reminder waiting to fire at <see cref="FireTime"/> (local time) and then every <see cref="RepeatSeconds"/>.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, string LargeIcon, DateTime FireTime, long RepeatSeconds);
