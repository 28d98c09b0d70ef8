using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scrivolo.Desktop.Rendering;

/// <summary>GPU textures by key, unloaded once they have gone unused for a while (a changing score must not pile up textures).</summary>
internal sealed class TextureCache<TKey> : IDisposable where TKey : struct, IEquatable<TKey>
{
    private readonly Dictionary<TKey, (Texture2D Texture, double LastUsed)> entries = [];
    private readonly List<TKey> stale = [];

    public bool TryGet(in TKey key, double now, out Texture2D texture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            texture = default;
            return false;
        }
        entry.LastUsed = now;
        texture = entry.Texture;
        return true;
    }

    public void Add(in TKey key, Texture2D texture, double now) => entries[key] = (texture, now);

    /// <summary>Unloads every texture not used in the last <paramref name="maxIdleSeconds"/>.</summary>
    public void Evict(double now, double maxIdleSeconds)
    {
        foreach (var (key, entry) in entries)
            if (now - entry.LastUsed > maxIdleSeconds)
                stale.Add(key);
        foreach (var key in stale)
        {
            Raylib.UnloadTexture(entries[key].Texture);
            entries.Remove(key);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, entry) in entries)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
