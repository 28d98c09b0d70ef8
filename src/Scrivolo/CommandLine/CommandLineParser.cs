using System.Globalization;
using Scrivolo.Engine;

namespace Scrivolo.Desktop.CommandLine;

/// <summary>Turns the program's arguments into <see cref="LaunchOptions"/>; every mistake is one <see cref="UsageException"/>.</summary>
internal static class CommandLineParser
{
    /// <summary>Most frames a screenshot run may ask for: about half an hour of play at 60 frames a second.</summary>
    public const int MaxFrames = 100_000;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
            return new LaunchOptions { ShowHelp = true };
        string? dataDir = null, screenshot = null, script = null;
        int? frames = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--data-dir":
                    Set(ref dataDir, arg, Value(args, ref i, "a folder"));
                    break;
                case "--screenshot":
                    Set(ref screenshot, arg, Value(args, ref i, "a PNG file name"));
                    break;
                case "--script":
                    Set(ref script, arg, Value(args, ref i, "a pointer script file"));
                    break;
                case "--frames":
                    if (frames is not null)
                        throw Twice(arg);
                    frames = FrameCount(Value(args, ref i, "a number of frames"));
                    break;
                case "":
                    throw new UsageException("An empty argument was given; see --help.");
                case ['-', ..]:
                    throw new UsageException($"Unknown option \"{arg}\"; see --help.");
                default:
                    throw new UsageException($"Unknown command \"{arg}\"; see --help.");
            }
        }
        if (screenshot is null)
        {
            if (frames is not null)
                throw new UsageException("--frames only goes with --screenshot FILE.");
            if (script is not null)
                throw new UsageException("--script only goes with --screenshot FILE.");
            return new LaunchOptions { DataDir = dataDir };
        }
        if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--screenshot writes PNG files only; give a name ending in .png, not \"{screenshot}\".");
        if (frames is not { } frameCount)
            throw new UsageException("--screenshot needs --frames N to say how many frames to run first.");
        var pointer = script is null ? PointerScript.Empty : PointerScript.Parse(ReadScript(script), script, CanvasSize.Portrait, frameCount);
        return new LaunchOptions { DataDir = dataDir, Screenshot = new ScreenshotRequest(screenshot, frameCount, pointer) };
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string what)
    {
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new UsageException($"{option} needs {what} after it.");
        return args[++i];
    }

    private static void Set(ref string? slot, string option, string value)
    {
        if (slot is not null)
            throw Twice(option);
        slot = value;
    }

    private static UsageException Twice(string option) => new($"{option} is given more than once.");

    private static int FrameCount(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames is < 1 or > MaxFrames)
            throw new UsageException($"--frames needs a whole number from 1 to {MaxFrames}, not \"{text}\".");
        return frames;
    }

    private static string ReadScript(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"The pointer script \"{path}\" could not be read: {e.Message}");
        }
    }
}
