using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The X display the tests run on, through the desktop's own tools: xdotool moves and presses the real pointer
/// (XTEST events, as a mouse sends them) and finds windows, xwd takes a window's picture.
/// </summary>
internal sealed partial class X11Session
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(30);

    private X11Session()
    {
    }

    /// <summary>The session on DISPLAY; fails with what to install when a tool is missing.</summary>
    public static X11Session Require()
    {
        foreach (var (tool, package) in new[] { ("xdotool", "xdotool"), ("xwd", "x11-apps") })
        {
            if (!OnPath(tool))
                throw new InvalidOperationException($"The window test needs {tool} (Debian package {package}); .ci/run installs it.");
        }
        return new X11Session();
    }

    /// <summary>The first window of process <paramref name="pid"/> that has a size, once it is mapped.</summary>
    public string WindowOf(int pid, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var (code, output) = TryRun("xdotool", "search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture));
            var window = code == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() : null;
            if (window is not null && Geometry(window).Width > 0)
                return window;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"Process {pid} showed no window within {timeout}.");
    }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Geometry(string window)
    {
        var fields = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1].Trim());
        return (int.Parse(fields["WIDTH"], CultureInfo.InvariantCulture), int.Parse(fields["HEIGHT"], CultureInfo.InvariantCulture));
    }

    /// <summary>The sizes of the icons the window offers the window manager (_NET_WM_ICON), in the order given; xprop cuts long properties short unless told their length.</summary>
    public IReadOnlyList<(int Width, int Height)> IconSizes(string window)
    {
        if (!OnPath("xprop"))
            throw new InvalidOperationException("The icon test needs xprop (Debian package x11-utils); .ci/run installs it.");
        return IconSize().Matches(Run("xprop", "-len", "4000000", "-id", window, "_NET_WM_ICON"))
            .Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"Icon \((\d+) x (\d+)\)")]
    private static partial System.Text.RegularExpressions.Regex IconSize();

    /// <summary>The window's picture as the display shows it now.</summary>
    public SKBitmap Capture(string window) => XwdPicture.Read(RunForBytes("xwd", "-silent", "-id", window));

    /// <summary>
    /// Presses the left button at the first point, drags through the others and releases at the last, with a pause at
    /// every point so each one gets frames of its own.
    /// </summary>
    public void Drag(string window, IReadOnlyList<Vector2> points, TimeSpan pause)
    {
        var args = new List<string>();
        var wait = pause.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
        for (var i = 0; i < points.Count; i++)
        {
            args.AddRange(Move(window, points[i]));
            args.AddRange(["sleep", wait]);
            if (i == 0)
                args.AddRange(["mousedown", "1", "sleep", wait]);
        }
        args.AddRange(["mouseup", "1"]);
        Run("xdotool", [.. args]);
    }

    /// <summary>A press held long enough to span frames, as a finger or a mouse gives it.</summary>
    public void Click(string window, Vector2 at, TimeSpan hold)
    {
        var wait = hold.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
        Run("xdotool", [.. Move(window, at), "sleep", wait, "mousedown", "1", "sleep", wait, "mouseup", "1"]);
    }

    /// <summary>
    /// A click as quick as the display makes it: press and release sent together, so both land between two frames of
    /// the game, as a fast click or a touchpad tap does.
    /// </summary>
    public void QuickClick(string window, Vector2 at) => Run("xdotool", [.. Move(window, at), "sleep", "0.2", "click", "1"]);

    /// <summary>Presses and releases keys, such as "Escape", <paramref name="delayMs"/> milliseconds apart.</summary>
    public void Key(string name, int times = 1, int delayMs = 12) =>
        Run("xdotool", ["key", "--delay", delayMs.ToString(CultureInfo.InvariantCulture), .. Enumerable.Repeat(name, times)]);

    /// <summary>Presses and releases each key in turn, <paramref name="delayMs"/> milliseconds apart.</summary>
    public void Keys(int delayMs, params string[] names) =>
        Run("xdotool", ["key", "--delay", delayMs.ToString(CultureInfo.InvariantCulture), .. names]);

    /// <summary>Types text as a keyboard would, a key every 60 ms.</summary>
    public void Type(string text) => Run("xdotool", "type", "--delay", "60", text);

    private static string[] Move(string window, Vector2 at) =>
        ["mousemove", "--window", window, Round(at.X), Round(at.Y)];

    private static string Round(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));

    private static string Run(string tool, params string[] args) => Encoding.UTF8.GetString(RunForBytes(tool, args));

    private static (int Code, string Output) TryRun(string tool, params string[] args)
    {
        var (code, bytes, _) = Execute(tool, args);
        return (code, Encoding.UTF8.GetString(bytes));
    }

    private static byte[] RunForBytes(string tool, params string[] args)
    {
        var (code, bytes, error) = Execute(tool, args);
        if (code != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed with exit code {code}: {error}");
        return bytes;
    }

    private static (int Code, byte[] Output, string Error) Execute(string tool, string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
        using var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ToolTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish within {ToolTimeout}.");
        }
        copy.Wait(ToolTimeout);
        return (process.ExitCode, output.ToArray(), error.Result);
    }
}
