using Raylib_cs;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// Texts rasterised once per size and box (see <see cref="TextKey"/>) and kept while they are drawn; a text not drawn for a while (a score
/// that changed, a closed panel) is let go, counted in frames so a paused or stalled window keeps what it shows.
/// </summary>
internal sealed class TextTextures : IDisposable
{
    private const long UnusedFrames = 120;
    private const long SweepFrames = 60;

    private readonly TextRasterizer rasterizer = new();
    private readonly Dictionary<TextKey, (Texture2D Texture, long LastDrawn)> entries = [];
    private long frame;
    private bool changed;

    public void BeginFrame(long frameNumber)
    {
        frame = frameNumber;
        if (frame % SweepFrames != 0)
            return;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastDrawn <= UnusedFrames)
                continue;
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(key);
            changed = true;
        }
    }

    public Texture2D Get(in TextKey key)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entries[key] = (entry.Texture, frame);
            return entry.Texture;
        }
        using var bitmap = rasterizer.Render(key.Text, key.Size, key.BoxWidth, key.BoxHeight, key.Align);
        var texture = TextureUpload.From(bitmap);
        entries[key] = (texture, frame);
        changed = true;
        return texture;
    }

    /// <summary>Whether a texture was added or removed since the last call.</summary>
    public bool TakeChanged()
    {
        var was = changed;
        changed = false;
        return was;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in entries)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
        rasterizer.Dispose();
    }
}
