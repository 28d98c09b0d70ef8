/*
 * Checks the two halves of texture trimming against each other. OpaqueBounds.Trim cuts a raster
 * down and reports the kept part as a PictureCrop, in fractions of the whole picture;
 * SpriteCommand.TryPlace uses such a crop to draw the smaller texture. The raster tests build
 * small bitmaps with known painted areas, while the placement tests need no window: they compute
 * where a picture point lands untrimmed (WholePicture) and where raylib would put the command's
 * corners (Corner), and expect both to agree.
 */
using System.Numerics;
using Raylib_cs;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Desktop.Window;
using SkiaSharp;
using Xunit;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// A picture's texture keeps only the pixels it paints, and the trimmed texture lands exactly where those pixels sat
/// in the whole picture, however the picture is turned, mirrored or filled.
/// </summary>
public sealed class PictureCropTests
{
    private static readonly SKColor Paint = new(200, 40, 90, 255);

    [Fact]
    public void A_raster_is_trimmed_to_its_painted_pixels_and_one_clear_pixel_round_them()
    {
        // The painted area is columns 10 to 15 and rows 8 to 11, as the right and bottom of the
        // rectangle are exclusive. One clear pixel on each side makes it 9 to 17 by 7 to 13, hence
        // 8 x 6 pixels and the fractions over 40 and 20.
        using var whole = Raster(40, 20, new SKRectI(10, 8, 16, 12));

        // Trim gets a copy so that the untouched raster is still there for the pixel comparison.
        var (trimmed, crop) = OpaqueBounds.Trim(whole.Copy());

        using (trimmed)
        {
            Assert.Equal((8, 6), (trimmed.Width, trimmed.Height));
            Assert.Equal(new PictureCrop(9 / 40f, 7 / 20f, 17 / 40f, 13 / 20f), crop);
            for (var y = 0; y < trimmed.Height; y++)
                for (var x = 0; x < trimmed.Width; x++)
                    Assert.Equal(whole.GetPixel(x + 9, y + 7), trimmed.GetPixel(x, y));
        }
    }

    [Fact]
    public void A_raster_painted_almost_everywhere_is_kept_whole_and_a_clear_one_shrinks_to_one_pixel()
    {
        // Only column 0 and row 19 are clear, and the one-pixel margin takes in both, so there is
        // nothing to cut. The same bitmap comes back, which is why it is disposed once, through
        // kept.
        var full = Raster(40, 20, new SKRectI(1, 0, 40, 19));
        var (kept, wholeCrop) = OpaqueBounds.Trim(full);
        Assert.Same(full, kept);
        Assert.Equal(PictureCrop.Whole, wholeCrop);
        kept.Dispose();

        var (clear, nothing) = OpaqueBounds.Trim(Raster(40, 20, null));
        using (clear)
        {
            Assert.Equal((1, 1), (clear.Width, clear.Height));
            Assert.Equal(PictureCrop.Nothing, nothing);
        }
    }

    [Theory]
    [InlineData(0f, false, 1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(30f, false, 1f)]
    [InlineData(-135f, true, 1f)]
    [InlineData(30f, false, 0.5f)]
    [InlineData(90f, true, 0.6f)]
    public void The_trimmed_texture_covers_the_same_canvas_pixels_as_its_part_of_the_whole_picture(float degrees, bool mirrored, float fill)
    {
        var place = new QuadPlacement(new Vector2(100, 200), 360, 640, degrees, mirrored);
        // The crop covers 180 x 192 of the picture's 360 x 640 canvas pixels, the same as the
        // texture's size, so one texel is one canvas pixel.
        var crop = new PictureCrop(0.25f, 0.1f, 0.75f, 0.4f);
        var texture = new Texture2D { Id = 3, Width = 180, Height = 192 };

        Assert.True(SpriteCommand.TryPlace(place, texture, crop, fill, new RlColor(255, 255, 255, 255), out var command));

        // Fill cuts the whole picture's width, not the texture's. With fill 0.6 the drawn part
        // runs from 0.25 to 0.6, which is 0.35 of the crop's 0.5, so 126 of the 180 texels are
        // used; with fill 1 the crop's own right edge is the limit.
        var right = MathF.Min(crop.Right, fill);
        Assert.Equal(texture.Width * (right - crop.Left) / crop.Width, command.Source.Width, 3);
        // A negative source height makes raylib read the texture bottom row first, which is how
        // mirroring is drawn.
        Assert.Equal(mirrored ? -texture.Height : texture.Height, command.Source.Height);
        // The drawn part's first and last texels, in the picture: its top-left and bottom-right as the texture holds them.
        var (first, last) = mirrored
            ? (new Vector2(crop.Left, crop.Bottom), new Vector2(right, crop.Top))
            : (new Vector2(crop.Left, crop.Top), new Vector2(right, crop.Bottom));
        AssertNear(WholePicture(place, first), Corner(command, 0f, 0f));
        AssertNear(WholePicture(place, last), Corner(command, 1f, 1f));
    }

    /// <summary>
    /// The painted part starts at 0.25 of the width. Fill 0.2 ends before it and 0.25 just touches
    /// it, leaving zero width, so both must yield no command.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    public void A_picture_filled_short_of_its_painted_part_or_painting_nothing_draws_nothing(float fill)
    {
        var place = new QuadPlacement(new Vector2(100, 200), 360, 640, 0f, false);
        var texture = new Texture2D { Id = 3, Width = 180, Height = 192 };

        Assert.False(SpriteCommand.TryPlace(place, texture, new PictureCrop(0.25f, 0.1f, 0.75f, 0.4f), fill, default, out _));
        Assert.False(SpriteCommand.TryPlace(place, texture, PictureCrop.Nothing, 1f, default, out _));
    }

    // Where a point of the picture (fractions from its top-left) lands when the whole picture is drawn untrimmed.
    private static Vector2 WholePicture(in QuadPlacement place, Vector2 picture)
    {
        // Mirroring flips the point within the whole picture's height, not the crop's. Unturned,
        // with the anchor at (100, 200), the point (0.25, 0.1) lands at (190, 264), or mirrored at
        // (190, 776).
        var local = new Vector2(picture.X * place.Width, (place.Mirrored ? 1f - picture.Y : picture.Y) * place.Height);
        return place.Anchor + Vector2.Transform(local, Matrix3x2.CreateRotation(place.RotationDegrees * MathF.PI / 180f));
    }

    // A corner of the drawn rectangle as raylib places it: the destination's corner, less the origin, turned about the destination's position.
    private static Vector2 Corner(in DrawCommand command, float across, float down)
    {
        var local = new Vector2(across * command.Destination.Width, down * command.Destination.Height) - command.Origin;
        var turn = Matrix3x2.CreateRotation(command.Rotation * MathF.PI / 180f);
        return new Vector2(command.Destination.X, command.Destination.Y) + Vector2.Transform(local, turn);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    private static SKBitmap Raster(int width, int height, SKRectI? painted)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        // Columns alternate between two opaque colours, so a trim that is off by one column fails
        // the pixel comparison. A null area leaves the raster fully clear.
        if (painted is { } area)
            for (var y = area.Top; y < area.Bottom; y++)
                for (var x = area.Left; x < area.Right; x++)
                    bitmap.SetPixel(x, y, x % 2 == 0 ? Paint : SKColors.White);
        return bitmap;
    }
}
