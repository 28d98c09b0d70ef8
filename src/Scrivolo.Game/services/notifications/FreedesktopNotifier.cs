using Scrivolo.Engine.Diagnostics;
using Tmds.DBus.Protocol;

namespace Scrivolo.Services.Notifications;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. Every notification is also
/// recorded, so a desktop without a session bus (or without the service) still keeps what it would have shown.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier
{
    private readonly List<(string Title, string Body)> recorded = [];
    private bool reportedFailure;

    /// <summary>Whether a session bus is offered at all.</summary>
    public static bool SessionBusOffered => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));

    public IReadOnlyList<(string Title, string Body)> Recorded
    {
        get
        {
            lock (recorded)
                return [.. recorded];
        }
    }

    public void Show(string title, string body)
    {
        lock (recorded)
            recorded.Add((title, body));
        if (SessionBusOffered)
            _ = SendAsync(title, body);
    }

    private async Task SendAsync(string title, string body)
    {
        try
        {
            var connection = DBusConnection.Session ?? throw new InvalidOperationException("no session bus");
            await connection.CallMethodAsync(Message(connection, title, body));
        }
        catch (Exception e)
        {
            // A desktop without the service only loses the pop-up; the reminder is recorded anyway.
            if (!reportedFailure)
                Log.Warning($"Desktop notifications are not available ({e.Message}); reminders are recorded instead.");
            reportedFailure = true;
        }
    }

    private static MessageBuffer Message(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: "org.freedesktop.Notifications",
            path: "/org/freedesktop/Notifications",
            @interface: "org.freedesktop.Notifications",
            member: "Notify",
            signature: "susssasa{sv}i",
            flags: MessageFlags.None);
        writer.WriteString("Scrivolo");
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
