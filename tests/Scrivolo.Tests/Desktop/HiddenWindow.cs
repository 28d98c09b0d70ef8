using Raylib_cs;

namespace Scrivolo.Tests.Desktop;

/// <summary>A small hidden raylib window for the length of a test, so the renderer has a GL context to draw in.</summary>
internal static class HiddenWindow
{
    public static void Run(string title, Action test)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, title);
        try
        {
            test();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
