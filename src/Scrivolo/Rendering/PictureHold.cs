/*
 * Carries the counts PictureTextures.Hold raised on its entries until Dispose lowers them again.
 */
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Desktop.Rendering;

/// <summary>A claim on some pictures of <see cref="PictureTextures"/>; released once.</summary>
internal sealed class PictureHold(PictureTextures textures, PictureEntry[] entries) : IPictureHold
{
    private bool released;

    public bool IsReady
    {
        get
        {
            if (released)
                return false;
            // An unreadable picture counts as ready, so a missing file cannot block this.
            foreach (var entry in entries)
                if (!textures.IsReady(entry))
                    return false;
            return true;
        }
    }

    public void Dispose()
    {
        // A second decrement would take away another hold's count on a shared entry.
        if (released)
            return;
        released = true;
        foreach (var entry in entries)
            textures.Release(entry);
    }
}
