namespace Scrivolo.Services.Notifications;

/// <summary>Puts a notification on the desktop.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string body);
}
