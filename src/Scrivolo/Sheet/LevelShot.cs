using Scrivolo.Core;
using SkiaSharp;

namespace Scrivolo.Desktop.Sheet;

/// <summary>
/// One level as the sheet shows it: the board as a player first sees it, with its hint and hand, and after its
/// stored solution; where its target region lies on the canvas (top-down pixels) and, as a mask of the canvas at
/// a quarter of its size, where a vertex counts toward the win; what went wrong, if anything.
/// </summary>
internal sealed record LevelShot(
    LevelPosition Position,
    string Template,
    SKBitmap Before,
    SKBitmap Hint,
    SKBitmap After,
    SKRect? Target,
    SKBitmap? Band,
    string? Problem) : IDisposable
{
    public void Dispose()
    {
        Before.Dispose();
        Hint.Dispose();
        After.Dispose();
        Band?.Dispose();
    }
}
