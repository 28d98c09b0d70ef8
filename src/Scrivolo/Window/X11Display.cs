using System.Runtime.InteropServices;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Asks Xlib whether the display named by DISPLAY answers, because raylib crashes rather than fails when it does not.
/// Where Xlib itself is missing, the answer is left to raylib.
/// </summary>
internal static partial class X11Display
{
    public static bool CanOpen()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
