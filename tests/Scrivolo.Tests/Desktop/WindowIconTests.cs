using System.Diagnostics;
using Scrivolo.Desktop.Rendering;
using Svg.Skia;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>The game's icon: drawn from its SVG at the sizes desktops ask for, and carried by the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowIconTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-icon-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_icon_is_drawn_at_every_size_with_straight_alpha_so_its_soft_edges_keep_their_colour()
    {
        var (bitmaps, error) = AppIcon.Render();

        Assert.True(bitmaps is not null, error);
        Assert.Equal(AppIcon.Sizes, bitmaps.Select(b => b.Width));
        using var svg = new SKSvg();
        using var premultiplied = SvgRasterizer.Render(svg.Load(AppIcon.SvgPath)!, 256, 256, 256, 256);
        // The window takes the raw bytes: RGBA with straight alpha, where Skia draws premultiplied.
        var drawn = premultiplied.Bytes;
        var straight = bitmaps[^1].Bytes;
        var soft = 0;
        for (var i = 0; i < drawn.Length; i += 4)
        {
            var alpha = drawn[i + 3];
            Assert.Equal(alpha, straight[i + 3]);
            if (alpha is 0 or 255)
                continue;
            soft++;
            // Left premultiplied, a soft edge would come out darker than its colour in the title bar.
            for (var channel = 0; channel < 3; channel++)
                Assert.InRange(straight[i + channel], drawn[i + channel] * 255 / alpha - 2, drawn[i + channel] * 255 / alpha + 2);
        }
        Assert.True(soft > 100, $"only {soft} soft edge pixels");
        foreach (var bitmap in bitmaps)
            bitmap.Dispose();
    }

    [DisplayFact]
    public void The_window_offers_the_icon_at_every_size_to_the_window_manager()
    {
        var x11 = X11Session.Require();
        using var game = RunningGame.Start(["--data-dir", Path.Combine(folder, "data")]);
        var window = x11.WindowOf(game.Id, TimeSpan.FromMinutes(1));

        // The icon is drawn beside start-up and set on the first frame after it is ready.
        var waited = Stopwatch.StartNew();
        var sizes = x11.IconSizes(window);
        while (sizes.Count == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(100);
            sizes = x11.IconSizes(window);
        }

        Assert.Equal(AppIcon.Sizes.Select(size => (size, size)), sizes);
        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain("no icon", game.Error, StringComparison.Ordinal);
    }
}
