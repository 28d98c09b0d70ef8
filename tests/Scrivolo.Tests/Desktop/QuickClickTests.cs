using System.Diagnostics;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// Clicks and key presses as quick as the display can make them, between two frames of the real window: every click
/// on the level list's button opens the list (and Esc closes it again), every Backspace of a burst takes a character,
/// the one typed just before it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickClickTests(ITestOutputHelper output) : IDisposable
{
    private const int Clicks = 3;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(5);

    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-clicks-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void Every_quick_click_on_the_level_list_button_opens_the_list()
    {
        var x11 = X11Session.Require();
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Past the tutorial, so the level list's button is on the board.
        var store = new PreferenceStore(new FilePreferenceStorage(Path.Combine(data, FilePreferenceStorage.FileName), new SystemClock()));
        store.SetString(GameManager.SAVEDPLAYERDATA, """{"level":6}""");
        store.Save();

        using var game = RunningGame.Start(["--data-dir", data, "--scene", GameplayScene.Name]);
        var window = x11.WindowOf(game.Id, StartTimeout);
        var (width, height) = x11.Geometry(window);
        var box = Letterbox.Fit(width, height, CanvasSize.Portrait);
        var button = box.Offset + new System.Numerics.Vector2(GameScreenLayout.LevelsButton.X, box.Canvas.Height - GameScreenLayout.LevelsButton.Y) * box.Scale;
        // The board once its first moments (the level's entrance) are over: two pictures in a row the same.
        var closed = Settled(x11, window);

        var opened = 0;
        for (var click = 0; click < Clicks; click++)
        {
            x11.QuickClick(window, button);
            if (Waiting.Within(() => Picture(x11, window).DistanceTo(closed) > 20f, StepTimeout))
                opened++;
            x11.Key("Escape");
            Assert.True(Waiting.Within(() => Picture(x11, window).DistanceTo(closed) < 5f, StepTimeout), $"the list did not close again; the game said: {game.Error}");
        }

        output.WriteLine($"{opened} of {Clicks} quick clicks opened the level list");
        Assert.Equal(Clicks, opened);
        Assert.Equal(0, game.Terminate());
    }

    [DisplayFact]
    public void Every_backspace_of_a_quick_burst_takes_a_character_of_the_design_tools_name() =>
        // Three Backspaces a millisecond apart.
        Assert.StartsWith("cir-", NameWrittenByTheTool(x11 => x11.Key("BackSpace", times: 3, delayMs: 1)), StringComparison.Ordinal);

    [DisplayFact]
    public void Letters_typed_and_taken_back_in_one_quick_burst_leave_the_design_tools_name_as_it_was() =>
        // A slip and its correction a millisecond apart: they land in one frame, and the Backspaces must take the
        // letters just typed, not the ones before them.
        Assert.StartsWith("circle-", NameWrittenByTheTool(x11 => x11.Keys(1, "q", "q", "q", "q", "BackSpace", "BackSpace", "BackSpace", "BackSpace")), StringComparison.Ordinal);

    // Draws a stroke under the tool's controls, types "circle" into its name field, then the burst, and presses Enter:
    // the name of the template written.
    private string NameWrittenByTheTool(Action<X11Session> burst)
    {
        var x11 = X11Session.Require();
        var templates = Path.Combine(folder, "templates");
        Directory.CreateDirectory(templates);

        using var game = RunningGame.Start(["--tool", "--templates", templates, "--data-dir", Path.Combine(folder, "data")]);
        var window = x11.WindowOf(game.Id, StartTimeout);
        var (width, height) = x11.Geometry(window);
        var box = Letterbox.Fit(width, height, CanvasSize.Portrait);
        System.Numerics.Vector2 ToWindow(float x, float y) => box.Offset + new System.Numerics.Vector2(x, box.Canvas.Height - y) * box.Scale;
        Settled(x11, window);
        x11.Drag(window, [.. Enumerable.Range(0, 8).Select(i => ToWindow(200f + 25f * i, 600f))], TimeSpan.FromMilliseconds(40));
        x11.Click(window, ToWindow(215f, 1142f), TimeSpan.FromMilliseconds(150));
        x11.Type("circle");
        burst(x11);
        Thread.Sleep(500);
        x11.Key("Return");

        Assert.True(Waiting.Within(() => Directory.GetFiles(templates).Length > 0, StepTimeout), $"no template was written; the game said: {game.Error}");
        var name = Path.GetFileName(Assert.Single(Directory.GetFiles(templates)));
        Assert.Equal(0, game.Terminate());
        return name;
    }

    private static CanvasPicture Picture(X11Session x11, string window)
    {
        using var capture = x11.Capture(window);
        return CanvasPicture.OfWindow(capture);
    }

    private static CanvasPicture Settled(X11Session x11, string window)
    {
        var clock = Stopwatch.StartNew();
        var last = Picture(x11, window);
        while (clock.Elapsed < StartTimeout)
        {
            Thread.Sleep(500);
            var now = Picture(x11, window);
            if (now.DistanceTo(last) < 1f)
                return now;
            last = now;
        }
        throw new TimeoutException("The board never settled.");
    }
}
