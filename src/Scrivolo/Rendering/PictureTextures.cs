using System.Diagnostics;
using Raylib_cs;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// The pictures' textures. A held picture is rasterised by a background worker and uploaded between frames, a few
/// milliseconds' worth a frame, and lives until its last hold is released (a level's pictures live as long as the
/// level). A picture drawn without a hold is rasterised when first drawn and goes once it has not been drawn for a
/// while. Each picture has one raster, at its natural size (art is drawn at the size it shows on the canvas) or
/// larger if it is drawn larger, so a picture growing in from nothing reuses the one texture all the way.
/// </summary>
internal sealed class PictureTextures(ResourceStore resources) : IDisposable
{
    private const int MaxTextureSide = 4096;

    /// <summary>A texture serves drawings up to this much larger than itself before the picture is rasterised again.</summary>
    private const float Slack = 1.1f;

    /// <summary>Pictures drawn without a hold go after this many frames without being drawn.</summary>
    private const long UnheldFrames = 120;

    private const long SweepFrames = 60;

    // Two workers: a level's pictures are ready well within a win, and the rest of the machine keeps its cores.
    private static readonly TaskFactory Workers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler);

    private readonly Dictionary<string, PictureEntry> entries = new(StringComparer.Ordinal);
    private readonly List<PictureEntry> inFlight = [];
    private readonly List<Texture2D> retired = [];
    private readonly List<PictureEntry> dropped = [];
    private long frame;
    private bool changed;

    public IPictureHold Hold(IReadOnlyCollection<Sprite> pictures)
    {
        var held = new PictureEntry[pictures.Count];
        var i = 0;
        foreach (var sprite in pictures)
        {
            var entry = Entry(sprite);
            entry.Holds++;
            if (entry.State == PictureState.Empty)
                Queue(entry);
            held[i++] = entry;
        }
        return new PictureHold(this, held);
    }

    /// <summary>
    /// Uploads the rasters the workers have finished, until <paramref name="budgetTicks"/> have gone on it this frame,
    /// and lets go of undrawn pictures nothing holds.
    /// </summary>
    public void BeginFrame(long frameNumber, long budgetTicks)
    {
        frame = frameNumber;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < inFlight.Count && Stopwatch.GetTimestamp() - start < budgetTicks; i++)
        {
            var entry = inFlight[i];
            if (!entry.Job!.IsDone)
                continue;
            inFlight.RemoveAt(i--);
            Finish(entry, needed: entry.Holds > 0);
        }
        if (frame % SweepFrames == 0)
            Sweep();
    }

    /// <summary>
    /// The texture to draw <paramref name="sprite"/> with at this size, made now if it is not ready, and the part of
    /// the picture it holds; null when it cannot be read.
    /// </summary>
    public Texture2D? Get(Sprite sprite, float width, float height, out PictureCrop crop)
    {
        crop = PictureCrop.Nothing;
        var entry = Entry(sprite);
        entry.LastDrawnFrame = frame;
        if (entry.State == PictureState.Empty)
        {
            entry.Job = NewJob(entry, width, height);
            entry.State = PictureState.Rasterising;
        }
        else if (entry.State == PictureState.Rasterising)
        {
            inFlight.Remove(entry);
        }
        if (entry.State == PictureState.Rasterising)
        {
            // Drawn before its worker finished, or before any worker started on it: finish it here.
            entry.Job!.Complete();
            Finish(entry, needed: true);
        }
        if (entry.State != PictureState.Uploaded)
            return null;
        var (rasterWidth, rasterHeight) = entry.RasterSize;
        if (width > rasterWidth * Slack || height > rasterHeight * Slack)
            Grow(entry, width, height);
        crop = entry.Crop;
        return entry.Texture;
    }

    /// <summary>Whether a texture was added, replaced or removed since the last call.</summary>
    public bool TakeChanged()
    {
        var was = changed;
        changed = false;
        return was;
    }

    /// <summary>
    /// Frees what the frame let go of (pictures whose last hold went, textures replaced by larger ones) once the
    /// frame's draws, which may still use them, have gone to the GPU.
    /// </summary>
    public void AfterSubmit()
    {
        foreach (var texture in retired)
            Raylib.UnloadTexture(texture);
        retired.Clear();
        var unloaded = false;
        foreach (var entry in dropped)
        {
            // Held again since (the same picture in the next level), or already gone.
            if (entry.Holds > 0 || !entries.TryGetValue(entry.Sprite.ResourceName, out var current) || current != entry)
                continue;
            if (entry.State == PictureState.Uploaded)
            {
                Unload(entry);
                unloaded = true;
            }
            else if (entry.State == PictureState.Empty)
            {
                entries.Remove(entry.Sprite.ResourceName);
            }
        }
        dropped.Clear();
        // A level let go: what its textures and rasters took from the C heaps can go back.
        if (unloaded)
            _ = NativeHeap.TrimSoon();
    }

    public bool IsReady(PictureEntry entry) => entry.State is PictureState.Uploaded or PictureState.Unreadable;

    /// <summary>Lets go of one hold; the last one frees the picture after this frame. A raster still in flight is thrown away when it lands.</summary>
    public void Release(PictureEntry entry)
    {
        if (--entry.Holds == 0)
            dropped.Add(entry);
    }

    public void Dispose()
    {
        AfterSubmit();
        foreach (var entry in entries.Values)
            if (entry.State == PictureState.Uploaded)
                Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
        foreach (var entry in inFlight)
            if (entry.Job is { IsDone: true } job)
                job.Bitmap?.Dispose();
        inFlight.Clear();
    }

    private PictureEntry Entry(Sprite sprite)
    {
        if (entries.TryGetValue(sprite.ResourceName, out var entry))
            return entry;
        string? path = null;
        try
        {
            path = resources.PathOf(sprite.ResourceName + ".svg");
        }
        catch (ResourceNotFoundException)
        {
            Log.Error($"The picture \"{sprite.ResourceName}\" could not be read: there is no such file.");
        }
        entry = new PictureEntry(sprite, path ?? "") { State = path is null ? PictureState.Unreadable : PictureState.Empty };
        entries.Add(sprite.ResourceName, entry);
        return entry;
    }

    private void Queue(PictureEntry entry)
    {
        var job = NewJob(entry, 0f, 0f);
        job.Worker = Workers.StartNew(job.RunIfUnclaimed);
        entry.Job = job;
        entry.State = PictureState.Rasterising;
        inFlight.Add(entry);
    }

    private static RasterJob NewJob(PictureEntry entry, float width, float height)
    {
        var (w, h) = RasterSize(entry.Sprite, width, height);
        return new RasterJob(entry.Path, entry.Sprite.Width, entry.Sprite.Height, w, h);
    }

    private void Finish(PictureEntry entry, bool needed)
    {
        var job = entry.Job!;
        entry.Job = null;
        if (job.Bitmap is not { } bitmap)
        {
            entry.State = PictureState.Unreadable;
            Log.Error($"The picture \"{entry.Sprite.ResourceName}\" {job.Error}.");
            return;
        }
        using (bitmap)
        {
            if (!needed && entry.Holds == 0 && frame - entry.LastDrawnFrame > 1)
            {
                entry.State = PictureState.Empty;
                entries.Remove(entry.Sprite.ResourceName);
                return;
            }
            Upload(entry, job, bitmap);
            entry.State = PictureState.Uploaded;
        }
    }

    // Drawn well beyond its raster: rasterise it again at the size it is drawn, here and now.
    private void Grow(PictureEntry entry, float width, float height)
    {
        var job = NewJob(entry, width, height);
        job.Complete();
        if (job.Bitmap is not { } bitmap)
            return;
        using (bitmap)
        {
            retired.Add(entry.Texture);
            Upload(entry, job, bitmap);
        }
    }

    private void Upload(PictureEntry entry, RasterJob job, SKBitmap bitmap)
    {
        entry.Texture = TextureUpload.From(bitmap);
        entry.Crop = job.Crop;
        entry.RasterSize = (job.Width, job.Height);
        changed = true;
    }

    private void Sweep()
    {
        foreach (var (_, entry) in entries)
            if (entry.Holds == 0 && entry.State == PictureState.Uploaded && frame - entry.LastDrawnFrame > UnheldFrames)
                Unload(entry);
    }

    private void Unload(PictureEntry entry)
    {
        Raylib.UnloadTexture(entry.Texture);
        entry.Texture = default;
        entry.State = PictureState.Empty;
        entries.Remove(entry.Sprite.ResourceName);
        changed = true;
    }

    // The natural size, or the drawn size where that is larger, keeping the picture's proportions.
    internal static (int Width, int Height) RasterSize(Sprite sprite, float width, float height)
    {
        var factor = MathF.Max(1f, MathF.Max(width / sprite.Width, height / sprite.Height));
        // A hair over a whole pixel (float noise in the drawn size) does not round up to the next one.
        static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels - 0.01f), 1, MaxTextureSide);
        return (Side(sprite.Width * factor), Side(sprite.Height * factor));
    }
}
