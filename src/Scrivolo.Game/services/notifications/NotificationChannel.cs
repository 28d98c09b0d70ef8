namespace Scrivolo.Services.Notifications;

/// <summary>A notification channel; every channel of the game has high importance, private lock-screen visibility and no badge, lights or vibration.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
