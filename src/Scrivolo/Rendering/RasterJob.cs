using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// One picture to rasterise at one size. A background worker makes it unless the main thread, needing it at once,
/// gets there first; whoever claims it makes it, and the other side never waits on a job still in the queue.
/// </summary>
internal sealed class RasterJob(string path, float naturalWidth, float naturalHeight, int width, int height)
{
    private int claimed;
    private volatile bool done;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The worker's run of this job.</summary>
    public Task? Worker { get; set; }

    public bool IsDone => done;

    /// <summary>The painted part of the raster (see <see cref="Crop"/>).</summary>
    public SKBitmap? Bitmap { get; private set; }

    /// <summary>What part of the picture <see cref="Bitmap"/> holds.</summary>
    public PictureCrop Crop { get; private set; }

    /// <summary>Why there is no bitmap, once done.</summary>
    public string? Error { get; private set; }

    /// <summary>The worker's side: makes the raster unless it is already claimed.</summary>
    public void RunIfUnclaimed()
    {
        if (Interlocked.Exchange(ref claimed, 1) == 0)
            Make();
    }

    /// <summary>The main thread's side: makes the raster here, or waits for the worker already making it.</summary>
    public void Complete()
    {
        if (Interlocked.Exchange(ref claimed, 1) == 0)
            Make();
        else if (!done)
            Worker?.Wait();
    }

    private void Make()
    {
        var (raster, error) = SvgRasterizer.RenderFile(path, naturalWidth, naturalHeight, Width, Height);
        if (raster is not null)
        {
            (raster, Crop) = OpaqueBounds.Trim(raster);
            raster = SmoothRaster.Shrink(raster);
        }
        (Bitmap, Error) = (raster, error);
        done = true;
    }
}
