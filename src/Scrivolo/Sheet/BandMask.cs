using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Rendering;
using SkiaSharp;

namespace Scrivolo.Desktop.Sheet;

/// <summary>Where on the canvas a stroke's vertex counts toward the win: inside the target and reaching far enough.</summary>
internal static class BandMask
{
    private static readonly SKColor Counts = new(60, 220, 120, 110);

    /// <summary>A mask of the canvas at 1/<paramref name="step"/> of its size; each pixel tells its cell's centre.</summary>
    public static SKBitmap Draw(Camera camera, Bounds target, float percentDifficult, CanvasSize canvas, int step)
    {
        var width = canvas.Width / step;
        var height = canvas.Height / step;
        var mask = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        mask.Erase(SKColors.Transparent);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // Bitmap rows run top-down, canvas pixels bottom-up.
                var world = camera.ScreenToWorldPoint(new Vector3((column + 0.5f) * step, canvas.Height - (row + 0.5f) * step, 100f));
                world.Z = target.Center.Z;
                if (target.Contains(world) && GameManager.Reaches(target, world, percentDifficult))
                    mask.SetPixel(column, row, Counts);
            }
        }
        return mask;
    }

    /// <summary>The target region in canvas pixels, top-down.</summary>
    public static SKRect Outline(Camera camera, Bounds target, CanvasSize canvas)
    {
        var toCanvas = camera.WorldToCanvasMatrix();
        var low = Vector2.Transform(new Vector2(target.Min.X, target.Min.Y), toCanvas);
        var high = Vector2.Transform(new Vector2(target.Max.X, target.Max.Y), toCanvas);
        return new SKRect(low.X, canvas.Height - high.Y, high.X, canvas.Height - low.Y);
    }
}
