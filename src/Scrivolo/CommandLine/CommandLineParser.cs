/*
 * Reads the arguments in one left-to-right pass into nullable locals, then checks how they fit
 * together and builds an immutable options record. The leading words pick the command first,
 * because some options are recognised only under certain commands. Repeats and missing values are
 * reported during the pass; rules between options wait until it ends, so options may come in
 * either order. Format errors from the helpers for ads, levels and URLs are rethrown as usage
 * errors naming the option. No state is kept between calls, and the only file read here is the
 * pointer script, as the last step.
 */
using System.Globalization;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Storage;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.Desktop.CommandLine;

/// <summary>Turns the program's arguments into <see cref="LaunchOptions"/>; every mistake is one <see cref="UsageException"/>.</summary>
internal static class CommandLineParser
{
    /// <summary>Most frames a screenshot run may ask for: about half an hour of play at 60 frames a second.</summary>
    public const int MaxFrames = 100_000;

    /// <summary>Most levels an autoplay run may play.</summary>
    public const int MaxAutoplayLevels = 1000;

    /// <summary>
    /// Checks run in a fixed order and the first failure is the one reported. A new option needs a
    /// local, a case in the switch, a place in the options record and, if it only makes sense with
    /// a window, an entry in windowOptionGiven.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Looked for anywhere in the list, before anything is validated, so help still appears
        // when the rest is wrong: "--frames abc -h" shows the help.
        if (args.Contains("--help") || args.Contains("-h"))
            return new LaunchOptions { ShowHelp = true };
        if (args.Contains("--version"))
            return new LaunchOptions { ShowVersion = true };
        // first is the index of the first argument after the command words: 2 for "levels sheet",
        // 1 for "install", 0 when no command is given.
        var (command, first) = CommandOf(args);
        // The "or" belongs to the pattern, so the count test applies to both commands. "install
        // --tool" stops here with a message about install instead of reaching the option loop.
        if (command is LaunchCommand.InstallLauncher or LaunchCommand.UninstallLauncher && args.Count > first)
            throw new UsageException($"\"{args[0]}\" takes no options; see --help.");
        // Null means "not given" throughout, which is how repeats are detected and how defaults
        // are chosen later.
        string? dataDir = null, screenshot = null, script = null, scene = null, ads = null, remote = null, png = null, templates = null, packageId = null, frameLog = null;
        string? sheet = null, levels = null;
        int? frames = null, autoplay = null;
        var tool = false;
        var large = false;
        // Value moves i onto the value it returns, so the loop's own increment then steps past it
        // to the next option.
        for (var i = first; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--scene":
                    Set(ref scene, arg, Value(args, ref i, "a scene name"));
                    break;
                case "--ads":
                    Set(ref ads, arg, Value(args, ref i, "ad settings such as fill=0.5,display-fail=0.1"));
                    break;
                case "--package-id":
                    Set(ref packageId, arg, Value(args, ref i, "a package identifier such as com.scrivolo.game"));
                    // Checked as soon as it is read, so a malformed identifier is reported ahead
                    // of any mistake further along the line.
                    if (!StoreLink.IsPackageId(packageId!))
                        throw new UsageException($"--package-id needs dot-separated names of letters, digits and underscores, such as {EngineServices.DefaultPackageId}, not \"{packageId}\".");
                    break;
                case "--remote-config":
                    Set(ref remote, arg, Value(args, ref i, "an http or https URL"));
                    break;
                // The guard makes this option exist only for the report. Under another command
                // "--png" falls through to the dash case and is reported as unknown.
                case "--png" when command == LaunchCommand.AnalyticsReport:
                    Set(ref png, arg, Value(args, ref i, "a PNG file name"));
                    break;
                case "--tool":
                    if (tool)
                        throw Twice(arg);
                    tool = true;
                    break;
                case "--templates":
                    Set(ref templates, arg, Value(args, ref i, "a folder for the recorded templates"));
                    break;
                case "--out" when command == LaunchCommand.LevelSheet:
                    Set(ref sheet, arg, Value(args, ref i, "a PNG file name"));
                    break;
                case "--levels" when command == LaunchCommand.LevelSheet:
                    Set(ref levels, arg, Value(args, ref i, "levels such as 12, 11-20, H2 or H1-3"));
                    break;
                case "--large" when command == LaunchCommand.LevelSheet:
                    // Throws on the second use, so the assignment only ever turns false into true.
                    large = !large ? true : throw Twice(arg);
                    break;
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
                case "--frame-log":
                    Set(ref frameLog, arg, Value(args, ref i, "a file name"));
                    break;
                case "--autoplay":
                    if (autoplay is not null)
                        throw Twice(arg);
                    autoplay = LevelCount(Value(args, ref i, "a number of levels"));
                    break;
                // An empty string has no first character for the dash pattern to match, and
                // without this case it would be reported as an unknown command with an empty name.
                case "":
                    throw new UsageException("An empty argument was given; see --help.");
                // Must stay below the named options. It also catches single-dash words such as
                // "-x" and options whose guard did not hold.
                case ['-', ..]:
                    throw new UsageException($"Unknown option \"{arg}\"; see --help.");
                default:
                    // Reached by stray words after a command as well as by an unknown first word,
                    // since CommandOf treats the latter as Play starting at index 0.
                    throw new UsageException($"Unknown command \"{arg}\"; see --help.");
            }
        }
        if (templates is not null && !tool)
            throw new UsageException("--templates only goes with --tool.");
        if (tool && scene is not null)
            throw new UsageException("--tool opens the game scene in the design tool; leave out --scene.");
        if (png is not null && !png.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--png writes PNG files only; give a name ending in .png, not \"{png}\".");
        // Needs no test in the other direction: outside this command "--out" has already been
        // refused as unknown.
        if (command == LaunchCommand.LevelSheet && sheet is null)
            throw new UsageException("\"levels sheet\" needs --out FILE.png to say where the sheet goes.");
        if (sheet is not null && !sheet.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--out writes PNG files only; give a name ending in .png, not \"{sheet}\".");
        // The Checked helpers run while this is built, so a malformed --ads value is reported
        // before the test below that the command accepts --ads at all.
        var options = new LaunchOptions
        {
            Command = command,
            DataDir = dataDir,
            Scene = scene,
            Game = new GameOptions
            {
                Ads = ads is null ? AdsOverrides.None : CheckedAds(ads),
                RemoteConfigUrl = remote is null ? null : CheckedUrl(remote),
                Tool = tool ? DesignToolFolders.InWorkingDirectory(templates) : null,
            },
            ReportPng = png,
            PackageId = packageId ?? EngineServices.DefaultPackageId,
            SheetPath = sheet,
            SheetLevels = levels is null ? null : CheckedLevels(levels),
            SheetLarge = large,
            FrameLog = frameLog,
            Autoplay = autoplay,
        };
        // --data-dir is left out on purpose, because commands without a window, such as the
        // analytics report, may use it too.
        var windowOptionGiven = screenshot is not null || script is not null || frames is not null || scene is not null || ads is not null || remote is not null || tool
            || packageId is not null || frameLog is not null || autoplay is not null;
        // Take(first) rebuilds the command as typed, for example "levels verify".
        if (command != LaunchCommand.Play && windowOptionGiven)
            throw new UsageException($"\"{string.Join(' ', args.Take(first))}\" takes no window options; see --help.");
        // Only Play gets this far with --autoplay set, because the check above refuses it for
        // other commands.
        if (autoplay is not null)
        {
            if (screenshot is not null)
                throw new UsageException("--autoplay plays in the window at its own pace; it does not go with --screenshot.");
            if (dataDir is not null)
                throw new UsageException("--autoplay always plays from a fresh temporary data folder; leave out --data-dir.");
            if (scene is not null)
                throw new UsageException("--autoplay plays the game scene; leave out --scene.");
            if (tool)
                throw new UsageException("--autoplay plays the game, not the design tool; leave out --tool.");
        }
        // Without a screenshot the record is complete, but the two options that only shape a
        // screenshot run must be refused first instead of being silently ignored.
        if (screenshot is null)
        {
            if (frames is not null)
                throw new UsageException("--frames only goes with --screenshot FILE.");
            if (script is not null)
                throw new UsageException("--script only goes with --screenshot FILE.");
            return options;
        }
        if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--screenshot writes PNG files only; give a name ending in .png, not \"{screenshot}\".");
        if (frames is not { } frameCount)
            throw new UsageException("--screenshot needs --frames N to say how many frames to run first.");
        // Comes after the frame count is known, because parsing rejects a step later than the last
        // frame: with --frames 60, a step at frame 61 is an error.
        var pointer = script is null ? PointerScript.Empty : PointerScript.Parse(ReadScript(script), script, CanvasSize.Portrait, frameCount);
        return options with { Screenshot = new ScreenshotRequest(screenshot, frameCount, pointer) };
    }

    /// <summary>
    /// Arms are tried from the top, so the two-word commands must precede the arm that throws for a
    /// bare "levels" or "analytics". That arm also catches a wrong second word, such as "levels
    /// foo". Commands count only at the start of the line; an empty list gives Play.
    /// </summary>
    private static (LaunchCommand Command, int FirstOption) CommandOf(IReadOnlyList<string> args) =>
        args.Count switch
        {
            >= 2 when args[0] == "levels" && args[1] == "verify" => (LaunchCommand.VerifyLevels, 2),
            >= 2 when args[0] == "levels" && args[1] == "sheet" => (LaunchCommand.LevelSheet, 2),
            >= 2 when args[0] == "levels" && args[1] == "judge" => (LaunchCommand.JudgeStrokes, 2),
            >= 2 when args[0] == "levels" && args[1] == "safe-area" => (LaunchCommand.SafeArea, 2),
            >= 2 when args[0] == "analytics" && args[1] == "report" => (LaunchCommand.AnalyticsReport, 2),
            >= 1 when args[0] == "install" => (LaunchCommand.InstallLauncher, 1),
            >= 1 when args[0] == "uninstall" => (LaunchCommand.UninstallLauncher, 1),
            >= 1 when args[0] is "levels" or "analytics" =>
                throw new UsageException($"\"{args[0]}\" needs {(args[0] == "levels" ? "verify, sheet, judge or safe-area" : "report")} after it; see --help."),
            _ => (LaunchCommand.Play, 0),
        };

    /// <summary>
    /// Only FormatException is translated; any other exception passes through unchanged.
    /// </summary>
    private static AdsOverrides CheckedAds(string text)
    {
        try
        {
            return AdsOverrides.Parse(text);
        }
        catch (FormatException e)
        {
            throw new UsageException($"--ads: {e.Message}");
        }
    }

    private static Sheet.LevelSelection CheckedLevels(string text)
    {
        try
        {
            return Sheet.LevelSelection.Parse(text);
        }
        catch (FormatException e)
        {
            throw new UsageException($"--levels: {e.Message}.");
        }
    }

    private static Uri CheckedUrl(string text)
    {
        try
        {
            return RemoteConfigSource.ParseUrl(text);
        }
        catch (FormatException e)
        {
            throw new UsageException($"--remote-config: {e.Message}");
        }
    }

    /// <summary>
    /// On entry i is at the option, on return at its value. A following word that starts with two
    /// dashes counts as a missing value, so "--scene --tool" complains about --scene. A single dash
    /// is let through: "--frames -5" is returned here and refused by FrameCount. A file whose name
    /// starts with "--" can be given as "./--name".
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string what)
    {
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new UsageException($"{option} needs {what} after it.");
        return args[++i];
    }

    /// <summary>
    /// The value is fetched before this runs, so a repeated option with nothing after it is
    /// reported as lacking a value, not as repeated.
    /// </summary>
    private static void Set(ref string? slot, string option, string value)
    {
        if (slot is not null)
            throw Twice(option);
        slot = value;
    }

    /// <summary>
    /// Returns the exception so that callers write the throw themselves, which lets it be used
    /// inside an expression.
    /// </summary>
    private static UsageException Twice(string option) => new($"{option} is given more than once.");

    /// <summary>
    /// NumberStyles.None accepts digits only, so "+5", " 5" and "1,000" fail. A number too large
    /// for an int fails to parse and gets the same range message; "007" gives 7.
    /// </summary>
    private static int FrameCount(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames is < 1 or > MaxFrames)
            throw new UsageException($"--frames needs a whole number from 1 to {MaxFrames}, not \"{text}\".");
        return frames;
    }

    private static int LevelCount(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var levels) || levels is < 1 or > MaxAutoplayLevels)
            throw new UsageException($"--autoplay needs a whole number of levels from 1 to {MaxAutoplayLevels}, not \"{text}\".");
        return levels;
    }

    /// <summary>
    /// The FileNotFoundException thrown for a null result is an IOException, so the catch below
    /// turns it into the same usage error as a failed read.
    /// </summary>
    private static string ReadScript(string path)
    {
        try
        {
            // The path is the player's own choice, so a link to a script is followed; a pipe or a device is not read.
            return RegularFile.ReadAllText(path, PointerScript.MaxBytes, followLinks: true)
                ?? throw new FileNotFoundException($"Could not find file '{Path.GetFullPath(path)}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"The pointer script \"{path}\" could not be read: {e.Message}");
        }
    }
}
