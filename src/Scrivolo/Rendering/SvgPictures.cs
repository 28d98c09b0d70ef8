using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Resources;
using SkiaSharp;
using Svg.Skia;

namespace Scrivolo.Desktop.Rendering;

/// <summary>Parsed SVG documents by resource name, parsed once. A picture that cannot be read is logged once and drawn as nothing.</summary>
internal sealed class SvgPictures(ResourceStore resources) : IDisposable
{
    private readonly Dictionary<string, SKSvg?> loaded = new(StringComparer.Ordinal);

    public SKPicture? Get(string name)
    {
        if (!loaded.TryGetValue(name, out var svg))
        {
            svg = Load(name);
            loaded[name] = svg;
        }
        return svg?.Picture;
    }

    public void Dispose()
    {
        foreach (var svg in loaded.Values)
            svg?.Dispose();
        loaded.Clear();
    }

    private SKSvg? Load(string name)
    {
        var svg = new SKSvg();
        try
        {
            if (svg.Load(resources.PathOf(name + ".svg")) is not null)
                return svg;
            Log.Error($"The picture \"{name}\" has nothing to draw.");
        }
        // The SVG library throws several kinds of exceptions for bad documents; one bad picture must not stop the game.
        catch (Exception e)
        {
            Log.Error($"The picture \"{name}\" could not be read: {e.Message}");
        }
        svg.Dispose();
        return null;
    }
}
