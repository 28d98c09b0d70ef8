using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine.Rendering;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>One raster per picture: at its natural size, which every smaller drawing (a scale tween) reuses.</summary>
public sealed class PictureRasterSizeTests
{
    private static readonly Sprite Picture = new("Art/Levels/Level1/picture", 720, 900);

    [Theory]
    [InlineData(0f, 0f, 720, 900)]
    [InlineData(36f, 45f, 720, 900)]
    [InlineData(720f, 900f, 720, 900)]
    [InlineData(720.0001f, 900.00006f, 720, 900)]
    [InlineData(1440f, 900f, 1440, 1800)]
    [InlineData(100000f, 10f, 4096, 4096)]
    public void A_picture_is_rasterised_at_its_natural_size_or_larger_when_drawn_larger(float width, float height, int rasterWidth, int rasterHeight) =>
        Assert.Equal((rasterWidth, rasterHeight), PictureTextures.RasterSize(Picture, width, height));
}
