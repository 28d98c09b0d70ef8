/*
 * Runs the command line parser on argument arrays and checks the typed options it returns or the
 * UsageException it throws. Accepted lines are compared value by value, covering play, screenshot
 * runs, the level and analytics commands and the design tool. Refused lines sit in one table that
 * pairs a piece of the message with the arguments that cause it. Pointer scripts are read while
 * parsing, so those tests first plant real files, links or devices in a temporary folder that
 * lasts for one test case.
 */
using Scrivolo.Desktop.CommandLine;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class CommandLineParserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases never share this
    /// folder and can reuse the name moves.txt.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(Hardening.HostileFileKind.Pipe, "could not be read: it is not a regular file")]
    [InlineData(Hardening.HostileFileKind.OverLimit, "could not be read: it is larger than")]
    public void A_script_that_is_no_regular_file_of_a_sensible_size_is_refused_at_once(Hardening.HostileFileKind kind, string expected)
    {
        var script = Path.Combine(folder, "moves.txt");
        Hardening.HostileFiles.Plant(kind, script, PointerScript.MaxBytes);

        // The other arguments already form a complete screenshot request, which leaves the script
        // as the one thing to refuse.
        var error = Hardening.HostileFiles.Within(() => Assert.Throws<UsageException>(() => CommandLineParser.Parse(["--screenshot", "a.png", "--frames", "3", "--script", script])), script);

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_behind_a_link_is_read_and_a_device_behind_one_is_not()
    {
        var script = Path.Combine(folder, "moves.txt");
        File.WriteAllText(script, "3 down 360 640\n");
        File.CreateSymbolicLink(Path.Combine(folder, "link.txt"), script);
        // Reading /dev/zero never reaches an end, so the parser has to judge what the link leads
        // to before it reads; a size check on bytes already read in full would hang here.
        File.CreateSymbolicLink(Path.Combine(folder, "endless.txt"), "/dev/zero");

        var options = CommandLineParser.Parse(["--screenshot", "a.png", "--frames", "3", "--script", Path.Combine(folder, "link.txt")]);
        var error = Assert.Throws<UsageException>(() => CommandLineParser.Parse(["--screenshot", "a.png", "--frames", "3", "--script", Path.Combine(folder, "endless.txt")]));

        // The script holds a single line, so one step shows that the text was read through the
        // link.
        Assert.Single(options.Screenshot!.Script.Steps);
        Assert.Contains("it is not a regular file", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_arguments_plays_with_the_usual_data_folder()
    {
        var options = CommandLineParser.Parse([]);

        // The comparison is with a freshly built LaunchOptions, so an empty command line must
        // leave the options equal to their defaults. A new option whose parsed default differs
        // from its declared one fails here.
        Assert.Equal(new LaunchOptions(), options);
    }

    [Fact]
    public void A_screenshot_run_keeps_every_value_and_reads_its_script()
    {
        var script = Path.Combine(folder, "moves.txt");
        File.WriteAllText(script, "# a tap\n3 down 360 640\n4 up\n");

        // The options stand in a different order from the other tests, with --frames ahead of the
        // --screenshot it depends on, so that pairing can only be checked once all arguments are
        // read.
        var options = CommandLineParser.Parse(["--frames", "30", "--screenshot", "out/shot.png", "--data-dir", "/tmp/d", "--script", script]);

        Assert.Equal("/tmp/d", options.DataDir);
        var shot = Assert.IsType<ScreenshotRequest>(options.Screenshot);
        Assert.Equal(("out/shot.png", 30), (shot.OutputPath, shot.Frames));
        // Three script lines give two steps, because the line starting with # counts as a comment.
        Assert.Equal([PointerAction.Down, PointerAction.Up], shot.Script.Steps.Select(s => s.Action));
    }

    [Fact]
    public void Commands_and_service_options_are_typed()
    {
        Assert.Equal(LaunchCommand.VerifyLevels, CommandLineParser.Parse(["levels", "verify"]).Command);
        var report = CommandLineParser.Parse(["analytics", "report", "--png", "funnel.png", "--data-dir", "/tmp/d"]);
        Assert.Equal((LaunchCommand.AnalyticsReport, "funnel.png", "/tmp/d"), (report.Command, report.ReportPng, report.DataDir));

        // The list mixes a single level, a range and a range prefixed with h, and one comma is
        // followed by a space, which must not spoil the number after it.
        var sheet = CommandLineParser.Parse(["levels", "sheet", "--levels", "3, 11-20,h2-3", "--out", "all.png", "--large"]);
        Assert.Equal((LaunchCommand.LevelSheet, "all.png", true), (sheet.Command, sheet.SheetPath, sheet.SheetLarge));
        var only = Assert.IsType<Scrivolo.Desktop.Sheet.LevelSelection>(sheet.SheetLevels);
        // The probes sit on and just beside each boundary. Ranges include both ends, so 11 and 20
        // are in while 21 is out. The h prefix selects positions whose second value is true: h2-3
        // takes 2 and 3 of those and leaves out 1 and 4, while the plain 3 matches only the
        // position with false.
        Assert.Equal(
            [false, true, true, true, false, false, true, true, false],
            new[] { (2, false), (3, false), (11, false), (20, false), (21, false), (1, true), (2, true), (3, true), (4, true) }
                .Select(p => only.Contains(new Scrivolo.Core.LevelPosition(p.Item1, p.Item2))));

        var play = CommandLineParser.Parse(["--scene", "AdPreview/Rewarded", "--ads", "fill=0.5,display-fail=0.1", "--remote-config", "http://127.0.0.1:8080/config.json"]);
        Assert.Equal(LaunchCommand.Play, play.Command);
        Assert.Equal("AdPreview/Rewarded", play.Scene);
        // The parsed ad options are changes laid over a settings object, so they show only after
        // being applied to one. The values name no ad format, and the fill of 0.5 must therefore
        // turn up for interstitial and app-open ads alike, as the display failure of 0.1 must for
        // interstitial and rewarded ones.
        var ads = play.Game.Ads.ApplyTo(new AdsSettings());
        Assert.Equal((0.5, 0.1, 0.5, 0.1), (ads.Interstitial.Fill, ads.Interstitial.DisplayFail, ads.AppOpen.Fill, ads.Rewarded.DisplayFail));
        Assert.Equal(new Uri("http://127.0.0.1:8080/config.json"), play.Game.RemoteConfigUrl);
        // No --package-id was given on this line, so this is the default; the next check shows a
        // given one replacing it, underscore included.
        Assert.Equal("com.scrivolo.game", play.PackageId);
        Assert.Equal("org.example.draw_it", CommandLineParser.Parse(["--package-id", "org.example.draw_it"]).PackageId);
    }

    [Fact]
    public void The_tool_writes_under_the_working_directory_or_where_templates_says_and_keeps_its_own_data_folder()
    {
        var tool = CommandLineParser.Parse(["--tool"]);
        var elsewhere = CommandLineParser.Parse(["--tool", "--templates", "drawn", "--data-dir", "/tmp/d"]);

        // Relative folders are resolved against the working directory while parsing, so the
        // expected paths are built from the test's own working directory in the same way.
        Assert.Equal(Path.GetFullPath(Path.Combine("assets", "GestureSet", "Templates")), tool.Game.Tool!.Templates);
        Assert.Equal(Path.GetFullPath("assets"), tool.Game.Tool.Assets);
        // The suffix keeps the tool's saved data apart from the player's. It is added to the
        // default folder only: an explicit --data-dir, checked below, is used exactly as given.
        Assert.Equal(Scrivolo.Engine.Storage.DataFolders.Default() + "-tool", tool.DataFolder);
        Assert.Equal(Scrivolo.Engine.Storage.DataFolders.Default(), CommandLineParser.Parse([]).DataFolder);
        Assert.Equal(Path.GetFullPath("drawn"), elsewhere.Game.Tool!.Templates);
        Assert.Equal("/tmp/d", elsewhere.DataFolder);
        Assert.Null(CommandLineParser.Parse([]).Game.Tool);
    }

    [Fact]
    public void Measuring_options_are_kept_for_play_and_screenshots()
    {
        var play = CommandLineParser.Parse(["--autoplay", "21", "--frame-log", "frames.log"]);
        Assert.Equal((21, "frames.log"), (play.Autoplay, play.FrameLog));

        var shot = CommandLineParser.Parse(["--screenshot", "a.png", "--frames", "3", "--frame-log", "frames.log"]);
        Assert.Equal("frames.log", shot.FrameLog);
        // Unlike the frame log, autoplay is refused together with --screenshot, so a screenshot
        // run must leave it unset.
        Assert.Null(shot.Autoplay);
    }

    /// <summary>
    /// The second row puts -h after a --frames value that is no number. It passes only if the
    /// request for help is honoured before that mistake is reported.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--frames", "oops", "-h")]
    public void Help_wins_over_everything_else(params string[] args) => Assert.True(CommandLineParser.Parse(args).ShowHelp);

    /// <summary>
    /// Each row starts with a piece of the expected message, and the remaining strings are the
    /// arguments. Numeric rows sit just outside the limits: 0 and 100001 for frames, where 1 to
    /// 100000 is allowed, and 0 for autoplay. In 1,12-3 the first item is valid and the second runs
    /// backwards, and the message must name the second. An option name is not taken as a value, so
    /// --data-dir followed by --screenshot still lacks its folder. Options belong to their command:
    /// --out is unknown to levels verify, and --png is unknown without analytics report.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--bogus\"", "--bogus")]
    [InlineData("Unknown command \"sheet\"", "sheet")]
    [InlineData("\"levels\" needs verify, sheet, judge or safe-area after it", "levels", "check")]
    [InlineData("\"levels sheet\" needs --out FILE.png", "levels", "sheet")]
    [InlineData("--out writes PNG files only", "levels", "sheet", "--out", "sheet.jpg")]
    [InlineData("--levels: \"12-3\" is not a level or a range", "levels", "sheet", "--out", "s.png", "--levels", "1,12-3")]
    [InlineData("--levels: \"H\" is not a level or a range", "levels", "sheet", "--out", "s.png", "--levels", "H")]
    [InlineData("--large is given more than once", "levels", "sheet", "--out", "s.png", "--large", "--large")]
    [InlineData("Unknown option \"--out\"", "levels", "verify", "--out", "s.png")]
    [InlineData("\"analytics\" needs report after it", "analytics")]
    [InlineData("\"levels verify\" takes no window options", "levels", "verify", "--scene", "Gameplay")]
    [InlineData("--png writes PNG files only", "analytics", "report", "--png", "chart.svg")]
    [InlineData("Unknown option \"--png\"", "--png", "chart.png")]
    [InlineData("--ads: Ad setting \"fill\" needs a number from 0 to 1, not \"2\"", "--ads", "fill=2")]
    [InlineData("--remote-config: \"file:///etc/passwd\" is not a remote configuration address", "--remote-config", "file:///etc/passwd")]
    [InlineData("--templates only goes with --tool", "--templates", "t")]
    [InlineData("--templates needs a folder for the recorded templates", "--tool", "--templates")]
    [InlineData("--tool is given more than once", "--tool", "--tool")]
    [InlineData("--tool opens the game scene in the design tool; leave out --scene", "--tool", "--scene", "StackDemo")]
    [InlineData("\"levels verify\" takes no window options", "levels", "verify", "--tool")]
    [InlineData("--package-id needs dot-separated names", "--package-id", "com.scrivolo;rm -rf")]
    [InlineData("--package-id needs dot-separated names", "--package-id", "scrivolo")]
    [InlineData("\"levels verify\" takes no window options", "levels", "verify", "--package-id", "com.scrivolo.game")]
    [InlineData("--data-dir needs a folder", "--data-dir")]
    [InlineData("--data-dir needs a folder", "--data-dir", "--screenshot", "a.png")]
    [InlineData("--data-dir is given more than once", "--data-dir", "a", "--data-dir", "b")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("PNG files only", "--screenshot", "a.jpg", "--frames", "3")]
    [InlineData("--frames only goes with --screenshot", "--frames", "3")]
    [InlineData("--script only goes with --screenshot", "--script", "s.txt")]
    [InlineData("--frames needs a whole number from 1 to 100000, not \"0\"", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("not \"-5\"", "--screenshot", "a.png", "--frames", "-5")]
    [InlineData("not \"2.5\"", "--screenshot", "a.png", "--frames", "2.5")]
    [InlineData("not \"100001\"", "--screenshot", "a.png", "--frames", "100001")]
    [InlineData("The pointer script \"/no/such/script.txt\" could not be read", "--screenshot", "a.png", "--frames", "3", "--script", "/no/such/script.txt")]
    [InlineData("--frame-log needs a file name", "--frame-log")]
    [InlineData("--autoplay needs a whole number of levels from 1 to 1000, not \"0\"", "--autoplay", "0")]
    [InlineData("not \"lots\"", "--autoplay", "lots")]
    [InlineData("--autoplay is given more than once", "--autoplay", "2", "--autoplay", "3")]
    [InlineData("it does not go with --screenshot", "--autoplay", "2", "--screenshot", "a.png", "--frames", "3")]
    [InlineData("leave out --data-dir", "--autoplay", "2", "--data-dir", "/tmp/d")]
    [InlineData("leave out --scene", "--autoplay", "2", "--scene", "StackDemo")]
    [InlineData("\"levels verify\" takes no window options", "levels", "verify", "--frame-log", "f.log")]
    public void Mistakes_are_one_sentence_naming_the_problem(string expected, params string[] args)
    {
        var error = Assert.Throws<UsageException>(() => CommandLineParser.Parse(args));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // Together with the check for a final full stop, this holds every message in the table to
        // one line that ends as a sentence, even where it quotes the user's own argument.
        Assert.DoesNotContain('\n', error.Message);
        Assert.EndsWith(".", error.Message, StringComparison.Ordinal);
    }
}
