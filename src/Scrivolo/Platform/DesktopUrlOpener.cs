using System.ComponentModel;
using System.Diagnostics;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Platform;
using Scrivolo.Screens;

namespace Scrivolo.Desktop.Platform;

/// <summary>
/// Opens the store link with the desktop's own opener (xdg-open, open, or the shell on Windows). Only the game's store
/// link is ever passed on, as one argument and never through a shell. The opener is not waited for; when it is missing,
/// or ends saying it found nothing to open the link with, the caller hears of it.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public void Open(string url, Action? failed = null)
    {
        if (!StoreLink.IsStoreLink(url))
        {
            Log.Warning("Only the game's store link is opened; another link was refused.");
            failed?.Invoke();
            return;
        }
        var info = Opener(url);
        try
        {
            var process = Process.Start(info);
            if (process is null)
            {
                failed?.Invoke();
                return;
            }
            // Its complaints (no handler for the store's links on most desktops) are not the player's business.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => Ended(process, failed);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info($"The store page could not be opened: {e.Message}");
            failed?.Invoke();
        }
    }

    // Explorer answers 1 even when it opened the link, so only the other openers' exit codes say anything.
    private static void Ended(Process process, Action? failed)
    {
        var code = process.ExitCode;
        process.Dispose();
        if (code == 0 || OperatingSystem.IsWindows())
            return;
        Log.Info($"The store page could not be opened: the desktop's opener ended with {code}.");
        failed?.Invoke();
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
