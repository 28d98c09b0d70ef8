using System.Numerics;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using SkiaSharp;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The game's canvas as a coarse grid of mean colours, from the game's own screenshot or cut out of a window's
/// picture, so the two compare however the window scaled it.
/// </summary>
internal sealed class CanvasPicture
{
    /// <summary>Canvas pixels a grid cell spans each way.</summary>
    public const int Cell = 40;

    /// <summary>The lowest canvas rows, the banner's, which a screenshot of the game scene alone never shows.</summary>
    public const int BannerRows = 160;

    private static readonly CanvasSize Canvas = CanvasSize.Portrait;

    private readonly Vector3[,] cells;

    private CanvasPicture(Vector3[,] cells) => this.cells = cells;

    /// <summary>A picture of the whole canvas at its own size, as --screenshot saves it.</summary>
    public static CanvasPicture OfCanvas(SKBitmap picture) => new(Grid(picture, Vector2.Zero, 1f));

    /// <summary>The canvas inside a window's picture, where the window's letterbox puts it.</summary>
    public static CanvasPicture OfWindow(SKBitmap window)
    {
        var box = Letterbox.Fit(window.Width, window.Height, Canvas);
        return new(Grid(window, box.Offset, box.Scale));
    }

    /// <summary>Mean difference of the cells' colours above the banner, 0 (the same) to 255 per channel.</summary>
    public float DistanceTo(CanvasPicture other)
    {
        var total = 0f;
        var rows = (Canvas.Height - BannerRows) / Cell;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
            {
                var difference = Vector3.Abs(cells[row, column] - other.cells[row, column]);
                total += (difference.X + difference.Y + difference.Z) / 3f;
            }
        }
        return total / (rows * cells.GetLength(1));
    }

    // Row 0 is the top of the canvas; each cell averages the picture's pixels that it covers.
    private static Vector3[,] Grid(SKBitmap picture, Vector2 offset, float scale)
    {
        var grid = new Vector3[Canvas.Height / Cell, Canvas.Width / Cell];
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            for (var column = 0; column < grid.GetLength(1); column++)
            {
                var left = (int)(offset.X + column * Cell * scale);
                var top = (int)(offset.Y + row * Cell * scale);
                var size = Math.Max(1, (int)(Cell * scale));
                var sum = Vector3.Zero;
                for (var y = top; y < top + size; y++)
                {
                    for (var x = left; x < left + size; x++)
                    {
                        var pixel = picture.GetPixel(Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
                        sum += new Vector3(pixel.Red, pixel.Green, pixel.Blue);
                    }
                }
                grid[row, column] = sum / (size * size);
            }
        }
        return grid;
    }
}
