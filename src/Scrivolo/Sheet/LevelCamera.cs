using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Foundation;
using Scrivolo.Presentation;
using SkiaSharp;

namespace Scrivolo.Desktop.Sheet;

/// <summary>Plays one level on the real renderer with fixed frames and takes its three pictures.</summary>
internal static class LevelCamera
{
    /// <summary>Frames before the first picture: the level has settled, the first level's own hint has not come yet.</summary>
    private const int SettleFrames = 30;

    /// <summary>Frames after the release: the win layer has popped in.</summary>
    private const int WinFrames = 45;

    /// <summary>Plays the level; its pictures and band mask have one pixel for each square of <paramref name="step"/> canvas pixels.</summary>
    public static LevelShot Take(RaylibRenderer renderer, ResourceStore resources, int levelMax, LevelPosition position, int step)
    {
        StaticState.ResetAll();
        var log = new RecordingLogSink();
        using var capture = Log.Capture(log);
        var folder = Directory.CreateTempSubdirectory("scrivolo-sheet-").FullName;
        var clock = new ManualClock(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Local));
        var engine = new GameEngine(new EngineServices(
            clock, new PreferenceStore(new MemoryPreferenceStorage()), resources, renderer, new RecordingAudioDevice(isReady: false, record: false), folder));
        LevelStage? stage = null;
        try
        {
            stage = LevelStage.Open(engine, levelMax, position);
            var game = stage.Game;
            Run(renderer, engine, clock, SettleFrames, default, false);
            var before = CanvasCapture.Take(renderer.Target, step);
            var handler = game.objlevel?.GetBehaviourInChildren<LevelHandler>();
            handler?.hand?.SetActive(true);
            GameManager.OnUpdateStateGameHint();
            Run(renderer, engine, clock, 1, default, false);
            var hint = CanvasCapture.Take(renderer.Target, step);
            handler?.hand?.SetActive(false);
            handler?.hintNode?.SetActive(false);
            var problem = Play(renderer, engine, clock, game, log);
            Run(renderer, engine, clock, WinFrames, default, false);
            var after = CanvasCapture.Take(renderer.Target, step);
            var camera = engine.MainCamera;
            SKRect? outline = null;
            SKBitmap? band = null;
            if (camera is not null && game.spr is { } target && game.item is { } record)
            {
                outline = BandMask.Outline(camera, target.Bounds, engine.Canvas);
                band = BandMask.Draw(camera, target.Bounds, record.percentDifficult, engine.Canvas, step);
            }
            return new LevelShot(position, game.objlevel?.Name ?? "", before, hint, after, outline, band, problem);
        }
        finally
        {
            stage?.Dispose();
            StaticState.ResetAll();
            TryDelete(folder);
        }
    }

    // Drags the stored solution; returns what went wrong.
    private static string? Play(RaylibRenderer renderer, GameEngine engine, ManualClock clock, GameManager game, RecordingLogSink log)
    {
        if (game.objlevel is null)
            return log.Lines.Count > 0 ? log.Lines[^1] : "it did not load";
        var stroke = game.objlevel.GetBehaviourInChildren<LevelSolution>()?.solution;
        if (stroke is not { Count: > 0 })
            return "it carries no solution stroke";
        foreach (var point in stroke)
            Run(renderer, engine, clock, 1, point, true);
        Run(renderer, engine, clock, 1, stroke[^1], false);
        return game.IsWin ? null : "its solution does not win";
    }

    private static void Run(RaylibRenderer renderer, GameEngine engine, ManualClock clock, int frames, Vector2 pointer, bool down)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Input.Feed(pointer, down);
            engine.Frame(GameWindow.FixedFrameDelta);
            renderer.Submit();
            clock.Advance(TimeSpan.FromSeconds(GameWindow.FixedFrameDelta));
        }
    }

    // A service's writer may still be closing a file in the folder; a leftover temporary folder is harmless.
    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
