using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Scrivolo.Boot;
using Scrivolo.Desktop.Audio;
using Scrivolo.Desktop.CommandLine;
using Scrivolo.Desktop.Diagnostics;
using Scrivolo.Desktop.Platform;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Platform;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// The game in a desktop window: one engine frame per window frame, drawn on the fixed portrait canvas and
/// letterboxed into the window. In screenshot mode the frames have a fixed length and the pointer follows a script.
/// </summary>
internal static class GameWindow
{
    public const string Title = "Scrivolo";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Screenshot runs step exactly this long per frame, so the same arguments give the same picture.</summary>
    public const float FixedFrameDelta = 1f / 60f;


    /// <summary>How often the pacer asks which display the window is on.</summary>
    private const int DisplayCheckFrames = 60;

    private static readonly RlColor BarColor = new(28, 22, 18, 255);

    /// <summary>Runs until the window closes (or the screenshot is saved); returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        using var quit = new QuitSignal();
        // A screenshot is the same picture every time only on data of its own: without --data-dir it never sees (or
        // changes) the player's progress; autoplay plays from fresh progress and must never touch the player's own.
        var scratch = options.DataDir is null && (options.Screenshot is not null || options.Autoplay is not null)
            ? Directory.CreateTempSubdirectory(options.Autoplay is null ? "scrivolo-screenshot-" : "scrivolo-autoplay-").FullName
            : null;
        try
        {
            return Run(options, scratch ?? options.DataFolder, quit);
        }
        finally
        {
            if (scratch is not null)
                RemoveScratch(scratch);
        }
    }

    private static int Run(LaunchOptions options, string dataFolder, QuitSignal quit)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder \"{dataFolder}\" could not be made: {e.Message}");
            return 1;
        }
        if (quit.Token.IsCancellationRequested)
            return 0;

        if (!DesktopDisplay.TryHold(out var display))
        {
            Console.Error.WriteLine(DesktopDisplay.Missing);
            return 1;
        }
        NativeHeap.ReturnLargeBlocks();
        _ = RaylibRenderer.WarmUp();
        CodeWarmUp.StartUnlessPrecompiled();
        var icon = new WindowIcon();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        display?.Dispose();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DesktopDisplay.Missing);
            return 1;
        }
        // Esc is the game's back button, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        // Screenshots are about pictures and are taken on machines without sound cards: keep them silent.
        var audio = options.Screenshot is null ? RaylibAudioDevice.Open() : new RecordingAudioDevice(isReady: false, record: false);
        try
        {
            return Play(options, dataFolder, audio, icon, quit);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static int Play(LaunchOptions options, string dataFolder, IAudioDevice audio, WindowIcon icon, QuitSignal quit)
    {
        var clock = new SystemClock();
        var resources = new ResourceStore(ResourceStore.DefaultRoot);
        using var renderer = new RaylibRenderer(resources, CanvasSize.Portrait);
        // Saves go to disk off the frame; the last one is flushed when the window closes.
        using var preferenceFile = new BackgroundPreferenceStorage(new FilePreferenceStorage(Path.Combine(dataFolder, FilePreferenceStorage.FileName), clock));
        var preferences = new PreferenceStore(preferenceFile);
        // A screenshot run never opens anything outside the game.
        IUrlOpener opener = options.Screenshot is null ? new DesktopUrlOpener() : new RecordingUrlOpener();
        var engine = new GameEngine(new EngineServices(clock, preferences, resources, renderer, audio, dataFolder)
        {
            PackageId = options.PackageId,
            UrlOpener = opener,
        });
        GameBoot.Configure(engine, options.Game);
        var first = options.Scene ?? GameBoot.FirstScene(options.Game);
        if (!engine.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"There is no scene named \"{first}\"; the game's scenes are {string.Join(", ", engine.Scenes.Names)}.");
            GameBoot.Shutdown(engine);
            return 2;
        }
        engine.Scenes.Load(first);

        var shot = options.Screenshot;
        var scripted = shot is null ? null : new ScriptedPointer(shot.Script);
        var autoplay = options.Autoplay is { } levels ? new Autoplay(levels) : null;
        var input = new WindowInput();
        var frameLog = options.FrameLog is { } logPath ? new FrameLog(logPath) : null;
        using var marks = frameLog is null ? null : new GameMarks();
        var launched = ProcessClock.SecondsSinceStart(clock);
        if (shot is null)
            Log.Info($"Scrivolo {ProgramVersion.Text} is running; its data folder is {dataFolder}.");
        // Screenshot runs step fixed frames as fast as they can; play is held to the display.
        var pacer = shot is null ? new FramePacer(DisplayRate()) : null;
        var started = Stopwatch.GetTimestamp();
        var lastStart = started;
        var shown = new WindowShow();
        quit.FramesStarted();
        for (var frame = 1; !Raylib.WindowShouldClose() && !quit.Token.IsCancellationRequested && !engine.QuitRequested; frame++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var delta = frame == 1 ? 0f : (float)Stopwatch.GetElapsedTime(lastStart, frameStart).TotalSeconds;
            lastStart = frameStart;
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Canvas);
            if (scripted is not null)
            {
                scripted.Advance(frame);
                engine.Input.Feed(scripted.Position, scripted.Down);
                engine.Frame(FixedFrameDelta);
            }
            else
            {
                input.ReadKeys();
                if (input.FullscreenToggled())
                    Raylib.ToggleBorderlessWindowed();
                if (autoplay is null)
                    input.Feed(engine.Input, box);
                else
                    autoplay.BeforeFrame(engine);
                engine.SetFocus(Raylib.IsWindowFocused());
                engine.Frame(delta);
            }
            var updated = Stopwatch.GetTimestamp();
            renderer.Submit();
            if (shown.NeedsPresent(renderer.CanvasChanged, box))
                Present(renderer.Target, box);
            else
                Raylib.PollInputEvents();
            var presented = Stopwatch.GetTimestamp();
            icon.SetWhenReady();
            if (pacer is not null && frame % DisplayCheckFrames == 0)
                pacer.SetDisplayRate(DisplayRate());
            var waited = pacer?.Wait() ?? 0;
            if (frameLog is not null)
            {
                var draw = Milliseconds(renderer.DrawTicks);
                frameLog.Add(new FrameRecord(frame, launched + Stopwatch.GetElapsedTime(started, frameStart).TotalSeconds,
                    Milliseconds(updated - frameStart) - draw, draw, Milliseconds(presented - updated), Milliseconds(waited), marks!.Take(engine.Input)));
            }
            if (shot is not null && frame == shot.Frames)
            {
                GameBoot.Shutdown(engine);
                SaveFrameLog(frameLog);
                return SaveScreenshot(renderer, shot.OutputPath);
            }
        }
        GameBoot.Shutdown(engine);
        SaveFrameLog(frameLog);
        if (shot is null)
            return 0;
        Console.Error.WriteLine($"The window was closed before frame {shot.Frames}; no screenshot was saved.");
        return 1;
    }

    // The window may have moved to a display with another rate.
    private static int DisplayRate() => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    private static float Milliseconds(long ticks) => (float)(ticks * 1000.0 / Stopwatch.Frequency);

    private static void SaveFrameLog(FrameLog? frameLog)
    {
        if (frameLog?.Save(Process.GetCurrentProcess().PeakWorkingSet64) is { } error)
            Console.Error.WriteLine(error);
    }

    private static void RemoveScratch(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a temporary folder is left behind; the screenshot or the play itself is done.
        }
    }

    private static void Present(RenderTexture2D target, in Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        var texture = target.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var destination = new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndDrawing();
    }

    private static int SaveScreenshot(RaylibRenderer renderer, string path)
    {
        if (Screenshot.Save(renderer.Target, path) is not { } error)
            return 0;
        Console.Error.WriteLine(error);
        return 1;
    }
}
