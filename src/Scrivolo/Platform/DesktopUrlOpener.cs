using System.ComponentModel;
using System.Diagnostics;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Platform;
using Scrivolo.Screens;

namespace Scrivolo.Desktop.Platform;

/// <summary>
/// Opens the store link with the desktop's own opener (xdg-open, open, or the shell on Windows). Only the game's store
/// link is ever passed on, as one argument and never through a shell; the opener's answer is not waited for.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (!StoreLink.IsStoreLink(url))
        {
            Log.Warning("Only the game's store link is opened; another link was refused.");
            return;
        }
        var info = Opener(url);
        try
        {
            using var process = Process.Start(info);
            if (process is null)
                return;
            // Its complaints (no handler for the store's links on most desktops) are not the player's business.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info($"The store page could not be opened: {e.Message}");
        }
    }

    private static ProcessStartInfo Opener(string url)
    {
        var info = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }
}
