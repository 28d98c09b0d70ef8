using Raylib_cs;
using Scrivolo.Core;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using SkiaSharp;

namespace Scrivolo.Desktop.Sheet;

/// <summary>
/// "levels sheet": every level before and after its win in one PNG, so a designer sees the whole set at once.
/// It draws with the game's own renderer in a hidden window, one fixed-frame run per level.
/// </summary>
internal static class ContactSheet
{
    /// <summary>Pictures are a quarter of the canvas on a sheet, half with --large.</summary>
    private const int Step = 4;
    private const int LargeStep = 2;

    /// <summary>Writes the sheet; returns the exit code (0 written, 1 it could not be, 2 nothing was asked for).</summary>
    public static int Run(string path, LevelSelection? only, bool large, TextWriter output, TextWriter error)
    {
        var step = large ? LargeStep : Step;
        var root = ResourceStore.DefaultRoot;
        var levelMax = new GameplaySettings().LevelMax;
        List<LevelPosition> positions;
        try
        {
            positions = LevelStage.All(root, levelMax);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            error.WriteLine(e.Message);
            return 1;
        }
        if (only is not null)
            positions = positions.FindAll(only.Contains);
        if (positions.Count == 0)
        {
            error.WriteLine($"No level matches --levels {only?.Text}; the sheet was not written.");
            return 2;
        }
        if (!DesktopDisplay.TryHold(out var display))
        {
            error.WriteLine(DesktopDisplay.Missing);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 240, GameWindow.Title);
        display?.Dispose();
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine(DesktopDisplay.Missing);
            return 1;
        }
        var shots = new List<LevelShot>();
        try
        {
            var resources = new ResourceStore(root);
            using var renderer = new RaylibRenderer(resources, CanvasSize.Portrait);
            foreach (var position in positions)
            {
                var shot = LevelCamera.Take(renderer, resources, levelMax, position, step);
                shots.Add(shot);
                output.WriteLine(shot.Problem is null ? $"{position.Label}: drawn" : $"{position.Label}: drawn, but {shot.Problem}");
            }
            // The game screen's own controls, outlined on each first picture: art a player must see stays out of them.
            var covered = Screens.SafeArea.Rectangles()
                .Select(r => SKRect.Create(r.Box.X, CanvasSize.Portrait.Height - r.Box.Bottom, r.Box.Width, r.Box.Height)).ToList();
            using var sheet = SheetLayout.Compose(shots, CanvasSize.Portrait, step, covered);
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            AtomicFile.Write(path, png.SaveTo);
            output.WriteLine($"{shots.Count} levels on {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The contact sheet could not be written to \"{path}\": {e.Message}");
            return 1;
        }
        finally
        {
            foreach (var shot in shots)
                shot.Dispose();
            Raylib.CloseWindow();
        }
    }
}
