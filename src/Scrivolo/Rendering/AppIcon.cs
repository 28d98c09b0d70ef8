using SkiaSharp;
using Svg.Skia;

namespace Scrivolo.Desktop.Rendering;

/// <summary>The game's icon, drawn from its SVG at the sizes desktops ask for.</summary>
internal static class AppIcon
{
    /// <summary>The square sizes, in pixels, of the window icon and of the launcher's icon theme entries.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The icon's side in its own drawing units.</summary>
    private const float NaturalSize = 256f;

    /// <summary>Up to this size the bolder drawing is used: the full one's outlines and face blur into each other.</summary>
    private const int SmallSize = 24;

    public static string SvgPath => IconFile("icon.svg");

    private static string SmallSvgPath => IconFile("icon-small.svg");

    private static string IconFile(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "Art", "Icon", name);

    /// <summary>
    /// The icon at every size in <see cref="Sizes"/>, with straight (not premultiplied) alpha, as window systems and
    /// PNG files take it; or one sentence saying why there is none.
    /// </summary>
    public static (SKBitmap[]? Bitmaps, string? Error) Render()
    {
        using var full = new SKSvg();
        using var small = new SKSvg();
        var path = SvgPath;
        try
        {
            var fullPicture = full.Load(path);
            path = SmallSvgPath;
            var smallPicture = small.Load(path);
            if (fullPicture is null || smallPicture is null)
                return (null, $"the icon \"{(fullPicture is null ? SvgPath : SmallSvgPath)}\" has nothing to draw");
            return (Sizes.Select(size => Render(size <= SmallSize ? smallPicture : fullPicture, size)).ToArray(), null);
        }
        // The SVG library throws several kinds of exceptions for a missing or bad document.
        catch (Exception e)
        {
            return (null, $"the icon \"{path}\" could not be read: {e.Message}");
        }
    }

    private static SKBitmap Render(SKPicture picture, int size)
    {
        // Skia draws into premultiplied pixels only; the copy undoes the premultiplication.
        using var drawn = SvgRasterizer.Render(picture, NaturalSize, NaturalSize, size, size);
        var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var source = drawn.PeekPixels())
        using (var target = straight.PeekPixels())
            source.ReadPixels(target);
        return straight;
    }
}
