using System.Runtime.InteropServices;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// A connection to the X display named by DISPLAY, opened to ask whether it answers (raylib crashes rather than fails
/// when it does not) and held until the window is open: an X server that resets when its last client leaves (Xvfb
/// without -noreset) would otherwise be between clients just as raylib connects. Where Xlib itself is missing, the
/// answer is left to raylib.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const int Attempts = 3;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(100);

    private IntPtr display;

    private X11Display(IntPtr display) => this.display = display;

    /// <summary>The held connection, or null when the display did not answer in a few tries.</summary>
    public static X11Display? Open()
    {
        for (var attempt = 1; ; attempt++)
        {
            IntPtr handle;
            try
            {
                handle = XOpenDisplay(IntPtr.Zero);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return new X11Display(IntPtr.Zero);
            }
            if (handle != IntPtr.Zero)
                return new X11Display(handle);
            if (attempt == Attempts)
                return null;
            // A server that is resetting answers again a moment later.
            Thread.Sleep(RetryDelay);
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero)
            return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
