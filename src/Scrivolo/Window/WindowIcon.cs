using Raylib_cs;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine.Diagnostics;
using SkiaSharp;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Gives the window the game's icon at every size, so the title bar, task bar and window switcher each pick the one
/// that fits. The icon is drawn on a worker and set on the first frame after it is ready, so start-up never waits for it.
/// </summary>
internal sealed unsafe class WindowIcon
{
    private Task<(SKBitmap[]? Bitmaps, string? Error)>? drawing = Task.Run(AppIcon.Render);

    /// <summary>Sets the icon once it is drawn; a missing or broken icon costs one log line, not the game.</summary>
    public void SetWhenReady()
    {
        if (drawing is not { IsCompleted: true })
            return;
        var (bitmaps, error) = drawing.GetAwaiter().GetResult();
        drawing = null;
        if (bitmaps is null)
        {
            Log.Warning($"The window has no icon: {error}.");
            return;
        }
        try
        {
            var images = stackalloc Image[bitmaps.Length];
            for (var i = 0; i < bitmaps.Length; i++)
                images[i] = new Image
                {
                    // raylib hands the pixels to the window system, which copies them before the call returns.
                    Data = (void*)bitmaps[i].GetPixels(),
                    Width = bitmaps[i].Width,
                    Height = bitmaps[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            Raylib.SetWindowIcons(images, bitmaps.Length);
        }
        finally
        {
            foreach (var bitmap in bitmaps)
                bitmap.Dispose();
        }
    }
}
