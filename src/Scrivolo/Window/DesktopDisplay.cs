namespace Scrivolo.Desktop.Window;

/// <summary>
/// Asks whether there is a desktop to open a window on before raylib is asked, because raylib crashes instead of
/// failing; on X the asking connection is held until the window is open (see <see cref="X11Display"/>).
/// </summary>
internal static class DesktopDisplay
{
    public const string Missing = "No window could be opened; Scrivolo needs a graphical desktop (DISPLAY or WAYLAND_DISPLAY).";

    /// <summary>False when there is no display; otherwise <paramref name="held"/> is the connection to close once the window is open (null off X).</summary>
    public static bool TryHold(out X11Display? held)
    {
        held = null;
        var x11 = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!x11)
            return true;
        held = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : X11Display.Open();
        return held is not null;
    }
}
