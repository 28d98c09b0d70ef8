namespace Scrivolo.Services.Notifications;

/// <summary>The local notification service: channels and repeating schedules.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a reminder; returns its id.</summary>
    int Schedule(string channelId, string title, string text, string largeIcon, DateTime fireTime, long repeatSeconds);

    /// <summary>Cancels the pending reminders of one channel.</summary>
    void CancelScheduled(string channelId);

    /// <summary>Cancels every reminder of the game, pending and shown.</summary>
    void CancelAll();

    /// <summary>Shows the reminders due at <paramref name="now"/> (local time) and moves repeating ones to their next time.</summary>
    void DeliverDue(DateTime now);
}
