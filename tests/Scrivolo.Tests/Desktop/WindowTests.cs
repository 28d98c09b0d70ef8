/*
 * Runs the real program as a process of its own and judges it from outside, by its exit code, its
 * two output streams, the files it leaves and the pixels of its screenshots. Screenshot runs are
 * given a number of frames and end by themselves, while runs that keep playing are ended by a
 * terminate signal once a log line or a condition is met. Files the tests make go under one
 * temporary folder, which Dispose removes.
 */
using SkiaSharp;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>The real program in a real window, and its command line as a player meets it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    /// <summary>The program's log line once its window is up: "Scrivolo VERSION is running; its data folder is DIR."</summary>
    internal const string RunningLine = " is running; its data folder is ";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_screenshot_run_saves_the_first_screen_the_right_way_up_and_the_same_every_time()
    {
        // The shots folder does not exist yet, so the program has to create it. Both runs use the
        // same data folder, so the second starts from whatever the first left there and must still
        // draw the same picture.
        var first = Screenshot("shots/first.png");
        var second = Screenshot("second.png");

        Assert.Equal((720, 1280), (first.Width, first.Height));
        var colours = new HashSet<SKColor>();
        // A sample every 8 pixels: 90 across and 160 down, 14,400 in all.
        for (var y = 0; y < first.Height; y += 8)
            for (var x = 0; x < first.Width; x += 8)
                colours.Add(first.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"only {colours.Count} distinct colours: the canvas looks blank");
        // The title is the only dark ink in the top fifth; nothing is drawn in the bottom eighth.
        Assert.True(HasInk(first, 0, 256), "no title ink near the top of the picture");
        Assert.False(HasInk(first, 1120, 1280), "ink near the bottom: the picture is upside down");
        // Compares decoded pixels, not PNG files, so one pixel that depends on the clock or on
        // chance fails the test.
        Assert.Equal(first.Bytes, second.Bytes);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("levels", "check")]
    [InlineData("--ads", "fill=lots")]
    [InlineData("--screenshot", "a.png", "--frames", "many")]
    [InlineData("--screenshot", "a.png")]
    public void A_bad_command_line_exits_2_with_one_line_and_no_stack_trace(params string[] args)
    {
        var run = ProgramRun.Start(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Single(run.ErrorLines);
        // .NET starts each stack frame with this text, so its absence shows that no trace was
        // printed.
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Error, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void Levels_verify_plays_every_shipped_level_and_ends_with_the_tally()
    {
        var run = ProgramRun.Start(["levels", "verify"]);

        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Matches(@"^\d+ passed, 0 failed$", lines[^1]);
        // Each line before the tally must report a pass: with 3 levels there are 4 lines, 3 of
        // them ending in ": passed".
        Assert.Equal(lines.Length - 1, lines.Count(l => l.EndsWith(": passed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_bad_line_in_the_pointer_script_is_named_on_one_line()
    {
        var script = Path.Combine(folder, "moves.txt");
        File.WriteAllText(script, "1 down 10 10\n2 wiggle 10 10\n");

        var run = ProgramRun.Start(["--screenshot", Path.Combine(folder, "s.png"), "--frames", "5", "--script", script]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"Pointer script \"{script}\", line 2: \"wiggle\" is not an action; use down, move or up.", Assert.Single(run.ErrorLines));
        Assert.False(File.Exists(Path.Combine(folder, "s.png")));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var run = ProgramRun.Start(["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE --frames N", run.Output, StringComparison.Ordinal);
        Assert.Equal("", run.Error);
    }

    [DisplayFact]
    public void A_terminate_signal_closes_the_game_like_its_close_button()
    {
        var data = Path.Combine(folder, "data");

        var run = ProgramRun.StartThenTerminate(["--data-dir", data], RunningLine);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
        Assert.Contains($"Scrivolo {VersionTests.ProjectVersion()} is running; its data folder is {data}.", run.ErrorLines);
        // Without a sound card (CI's Xvfb has none) the game says so once; the sound libraries say nothing of their own.
        var output = run.Output + run.Error;
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", output, StringComparison.Ordinal);
        // Counts lines of both streams that mention sound in any letter case: none where sound
        // works, one where it does not.
        Assert.InRange(output.Split('\n').Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)), 0, 1);
    }

    [DisplayFact]
    public void A_terminate_signal_in_the_first_moments_of_start_up_closes_the_game_cleanly_too()
    {
        var data = Path.Combine(folder, "early");

        // The data folder is the first thing the program makes: the signal arrives long before the window opens.
        var run = ProgramRun.StartThenTerminateWhen(["--data-dir", data], () => Directory.Exists(data));

        // A clean 0 here, unlike the 143 that StartUpSignalTests expects when start-up is stuck on
        // a display that never answers.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    [DisplayFact]
    public void A_screenshot_without_a_data_folder_runs_on_a_fresh_one_that_it_removes_and_leaves_the_players_alone()
    {
        var home = Path.Combine(folder, "home");
        var temp = Path.Combine(folder, "tmp");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(temp);
        // HOME and XDG_DATA_HOME stand in for the player's folders, and TMPDIR brings the
        // throwaway folder to where the test can look for leftovers.
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "data"), ["TMPDIR"] = temp };

        var run = ProgramRun.Start(["--screenshot", Path.Combine(folder, "shot.png"), "--frames", "30"], environment: environment);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.True(File.Exists(Path.Combine(folder, "shot.png")));
        Assert.False(Directory.Exists(Path.Combine(home, "data", "scrivolo")), "the screenshot wrote into the player's data folder");
        Assert.Empty(Directory.GetFileSystemEntries(temp, "scrivolo-screenshot-*"));
    }

    [DisplayFact]
    public void Autoplay_wins_levels_in_a_throwaway_folder_and_the_frame_log_shows_each_win_and_level_in_a_paced_window()
    {
        var log = Path.Combine(folder, "frames.log");

        var run = ProgramRun.StartThenTerminate(["--autoplay", "2", "--frame-log", log], "Autoplay finished");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        Assert.Contains("Autoplay finished: 2 levels won.", run.Error, StringComparison.Ordinal);
        // Takes the folder from the log line: what follows RunningLine, without the closing full
        // stop. It has to be read from there because the test passes no --data-dir.
        var data = run.ErrorLines.Single(l => l.Contains(RunningLine, StringComparison.Ordinal)).Split(RunningLine)[^1].TrimEnd('.');
        Assert.False(Directory.Exists(data), $"the autoplay data folder {data} was left behind");
        // Lines starting with # are skipped and the rest split at spaces. Column 1 is read as
        // seconds and column 6 as a comma-separated list of events, so a change to the log's
        // columns must be followed here.
        var frames = File.ReadAllLines(log).Where(l => !l.StartsWith('#')).Select(l => l.Split(' ')).ToArray();
        Assert.Equal(2, frames.Count(f => f[6].Split(',').Contains("win")));
        // The first level, when the game scene takes over from the loading screen, and the one after the next button.
        Assert.Equal(2, frames.Count(f => f[6].Split(',').Contains("level")));
        Assert.Equal("first", frames[0][6]);
        var seconds = double.Parse(frames[^1][1], System.Globalization.CultureInfo.InvariantCulture) - double.Parse(frames[0][1], System.Globalization.CultureInfo.InvariantCulture);
        // An upper limit only: 600 frames in 10 s give 60 and pass, 700 give 70 and fail, and a
        // slow machine does not fail.
        Assert.True(frames.Length / seconds < 63, $"{frames.Length} frames in {seconds:0.0} s: the window is not paced");
    }

    [Theory]
    [InlineData("")]
    [InlineData(":4711")]
    public void Without_a_display_that_answers_the_program_says_so_instead_of_crashing(string display)
    {
        var run = ProgramRun.Start(["--data-dir", Path.Combine(folder, "data")], display);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("No window could be opened", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [DisplayFact]
    public void The_level_list_dragged_past_its_top_draws_its_rows_only_inside_its_viewport()
    {
        var data = Path.Combine(folder, "progress");
        Directory.CreateDirectory(data);
        // The value of SavedPlayerData is itself JSON held in a string, hence the escaped quotes
        // inside.
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{"strings":{"SavedPlayerData":"{\"level\":5,\"levelHw\":1,\"coin\":0,\"gem\":0,\"hint\":0,\"pencilIdCurrent\":1,\"pencilDrawList\":[]}"}}""");
        // Open the list, then drag its rows 300 pixels up and hold them there: the top row is pulled past the viewport's top.
        var script = Path.Combine(folder, "drag.txt");
        // The press at frame 30 opens the list. The drag starts at frame 70 and moves 20 pixels a
        // frame from frame 71 to 85, taking y from 720 to 1000. No "up" follows, so the rows are
        // still held out of place when the run ends at frame 90.
        File.WriteAllLines(script, ["30 down 64 232", "32 up", "70 down 360 700", .. Enumerable.Range(1, 15).Select(i => $"{70 + i} move 360 {700 + 20 * i}")]);
        var png = Path.Combine(folder, "list.png");

        var run = ProgramRun.Start(["--screenshot", png, "--frames", "90", "--script", script, "--data-dir", data, "--scene", "Gameplay"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        using var shot = SKBitmap.Decode(png);
        // The viewport's top edge is 996 canvas pixels up, image row 284; rows 262 to 278 lie just above it.
        Assert.True(HasInk(shot, 300, 460), "no level cards in the viewport");
        Assert.False(HasInk(shot, 262, 278, 80, 640), "a level card is drawn above the list's viewport");
    }

    private SKBitmap Screenshot(string name)
    {
        var png = Path.Combine(folder, name);
        var run = ProgramRun.Start(["--screenshot", png, "--frames", "30", "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
        return SKBitmap.Decode(png) ?? throw new InvalidDataException($"{png} is not a readable PNG.");
    }

    /// <summary>
    /// True if a sampled pixel is dark: (60, 50, 40) counts, (90, 50, 40) does not. It looks at
    /// every second row and column, so a mark one pixel thick can slip through. The end row and
    /// column are exclusive; toColumn is cut to the bitmap's width, but toRow is not, so callers
    /// must keep it within the height.
    /// </summary>
    private static bool HasInk(SKBitmap bitmap, int fromRow, int toRow, int fromColumn = 0, int toColumn = int.MaxValue)
    {
        for (var y = fromRow; y < toRow; y += 2)
            for (var x = fromColumn; x < Math.Min(toColumn, bitmap.Width); x += 2)
                if (bitmap.GetPixel(x, y) is { Red: < 90, Green: < 70, Blue: < 60 })
                    return true;
        return false;
    }
}
