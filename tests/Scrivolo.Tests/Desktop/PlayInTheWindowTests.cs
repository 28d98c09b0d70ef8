using System.Numerics;
using System.Text.Json;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Screens;
using Scrivolo.Services.Analytics;
using Scrivolo.Settings;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The game as a player starts it, driven through the display with real pointer events: the loading screen, level 1
/// drawn with the mouse, the next button, level 2. What the window shows is compared with the game's own pictures of
/// the two levels; what the game saved and logged is read afterwards.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayInTheWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(10);

    // Long enough that every point and every press spans frames even on a slow software renderer.
    private static readonly TimeSpan PointPause = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan PressHold = TimeSpan.FromMilliseconds(150);

    // Level 1's win presentation lasts a second, then the next button bounces up for 0.3 s.
    private static readonly TimeSpan NextButtonDelay = TimeSpan.FromSeconds(1.4);

    private const int MostStrokes = 3;
    private const int MostPresses = 8;

    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-play-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void From_the_loading_screen_the_mouse_draws_level_1s_answer_and_the_next_button_brings_level_2()
    {
        var x11 = X11Session.Require();
        var level1 = Reference("level1", progress: 1);
        var level2 = Reference("level2", progress: 2);
        var data = Path.Combine(folder, "data");

        using var game = RunningGame.Start(["--data-dir", data]);
        var window = x11.WindowOf(game.Id, StartTimeout);
        var (width, height) = x11.Geometry(window);
        var box = Letterbox.Fit(width, height, CanvasSize.Portrait);

        // The loading screen hands over once its bar is full: the opening is counted, and level 1 is on screen.
        Until(() => Saved(data)?.GetInt(Config.Session_Open) == 1, StartTimeout, "the loading screen never handed over", game);
        Until(() => Shows(x11, window, level1, level2), StepTimeout, "the window never showed level 1", game);

        // A player whose stroke does not take simply draws it again.
        var answer = Answer("Levels/Level1").Select(point => ToWindow(box, point)).ToList();
        var strokes = 0;
        do
        {
            strokes++;
            x11.Drag(window, answer, PointPause);
        }
        while (!Waiting.Within(() => Progress(data) == 2, StepTimeout) && strokes < MostStrokes);
        Assert.True(Progress(data) == 2, $"{strokes} strokes of level 1's answer did not win it; the game said: {game.Error}");

        // The next button pops up after the win presentation; a press before it is fully shown is ignored, so press again.
        Thread.Sleep(NextButtonDelay);
        var presses = 0;
        do
        {
            presses++;
            x11.Click(window, ToWindow(box, GameScreenLayout.Next), PressHold);
        }
        while (!Waiting.Within(() => Shows(x11, window, level2, level1), TimeSpan.FromSeconds(2)) && presses < MostPresses);
        using (var shown = x11.Capture(window))
        {
            var seen = CanvasPicture.OfWindow(shown);
            output.WriteLine($"{strokes} stroke(s), {presses} press(es); level 2 shown at distance {seen.DistanceTo(level2):0.00} from its picture, {seen.DistanceTo(level1):0.0} from level 1's");
            if (!Shows(seen, level2, level1))
                Assert.Fail($"after {presses} presses of the next button the window does not show level 2 (its picture is {KeepForLooking(shown)}); the game said: {game.Error}");
        }

        Assert.Equal(0, game.Terminate());
        var preferences = Saved(data)!;
        Assert.Equal(1, preferences.GetInt(Config.Session_Open));
        Assert.Equal(2, Progress(data));
        var events = AnalyticsReader.ReadAll(Path.Combine(data, AnalyticsStore.FileName)).Select(e => e.Name).ToList();
        Assert.Equal(1, events.Count(e => e == "level_win_2"));
        // Logged once the next level has been loaded in the place of the one won.
        Assert.Equal(1, events.Count(e => e == "button_next"));
        Assert.DoesNotContain("Exception", game.Error, StringComparison.Ordinal);
    }

    // The game's own picture of a level, 2.5 s after the game scene opens on it.
    private CanvasPicture Reference(string name, int progress)
    {
        var data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        var store = new PreferenceStore(new FilePreferenceStorage(Path.Combine(data, FilePreferenceStorage.FileName), new SystemClock()));
        store.SetString(GameManager.SAVEDPLAYERDATA, $$"""{"level":{{progress}}}""");
        store.Save();
        var png = Path.Combine(folder, name + ".png");
        var run = ProgramRun.Start(["--screenshot", png, "--frames", "150", "--scene", GameplayScene.Name, "--data-dir", data]);
        Assert.True(run.ExitCode == 0, $"the picture of {name} failed: {run.Error}");
        using var picture = SKBitmap.Decode(png);
        return CanvasPicture.OfCanvas(picture);
    }

    // The window shows the expected level when it is much nearer to that level's picture than to the other's.
    private static bool Shows(X11Session x11, string window, CanvasPicture expected, CanvasPicture other)
    {
        using var capture = x11.Capture(window);
        return Shows(CanvasPicture.OfWindow(capture), expected, other);
    }

    private static bool Shows(CanvasPicture seen, CanvasPicture expected, CanvasPicture other) =>
        seen.DistanceTo(expected) * 2f < seen.DistanceTo(other);

    // The level document's stored answer, in canvas pixels.
    private static List<Vector2> Answer(string level)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", level + ".json")));
        var solution = document.RootElement.GetProperty("behaviours").EnumerateArray()
            .First(b => b.GetProperty("type").GetString() == nameof(LevelSolution)).GetProperty("solution");
        return [.. solution.EnumerateArray().Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle()))];
    }

    private static Vector2 ToWindow(Letterbox box, Vector2 canvas) =>
        box.Offset + new Vector2(canvas.X, box.Canvas.Height - canvas.Y) * box.Scale;

    // What the game has saved so far, read without touching its file.
    private static PreferenceStore? Saved(string data)
    {
        var path = Path.Combine(data, FilePreferenceStorage.FileName);
        return File.Exists(path) ? new PreferenceStore(new MemoryPreferenceStorage(File.ReadAllText(path))) : null;
    }

    private static int Progress(string data)
    {
        var record = Saved(data)?.GetString(GameManager.SAVEDPLAYERDATA);
        return string.IsNullOrEmpty(record) ? 0 : JsonDocument.Parse(record).RootElement.GetProperty("level").GetInt32();
    }

    // A failed run's window picture outlives the test's folder.
    private static string KeepForLooking(SKBitmap picture)
    {
        var path = Path.Combine(Path.GetTempPath(), $"scrivolo-window-{Environment.ProcessId}.png");
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    private static void Until(Func<bool> condition, TimeSpan timeout, string failure, RunningGame game) =>
        Assert.True(Waiting.Within(condition, timeout), $"{failure} within {timeout.TotalSeconds} s; the game said: {game.Error}");
}
