/*
 * Tests how the portrait canvas is fitted into a window and how window points are turned back into
 * canvas points. Fit yields a scale and an offset, and ToCanvas undoes both and flips y.
 */
using System.Numerics;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(1000, 960, 0.75f, 230f, 0f)]
    [InlineData(540, 2000, 0.75f, 0f, 520f)]
    [InlineData(1440, 2560, 2f, 0f, 0f)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)]
    public void The_canvas_fits_the_window_centred_with_bars(float width, float height, float scale, float x, float y)
    {
        // The smaller ratio decides. For 1920 x 1080 it is 1080 / 1280 = 0.84375, so the canvas is
        // 607.5 wide and each side bar is (1920 - 607.5) / 2 = 656.25.
        var box = Letterbox.Fit(width, height, CanvasSize.Portrait);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
        Assert.True(box.Size.X <= width && box.Size.Y <= height);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1280f)]
    [InlineData(720f, 1280f, 720f, 0f)]
    [InlineData(360f, 640f, 360f, 640f)]
    [InlineData(-20f, 0f, -20f, 1280f)]
    public void Window_points_map_to_canvas_pixels_with_y_up(float canvasX, float canvasY, float expectedX, float expectedY)
    {
        // A wide window at half scale: the canvas is 360 x 640 with 320 px bars left and right.
        var box = Letterbox.Fit(1000, 640, CanvasSize.Portrait);
        // The inputs count y downwards from the top, so 0 comes back as 1280. A point in a bar,
        // such as x = -20, is not clamped to the canvas.
        var window = box.Offset + new Vector2(canvasX, canvasY) * box.Scale;

        var canvas = box.ToCanvas(window);

        Assert.Equal(expectedX, canvas.X, 3);
        Assert.Equal(expectedY, canvas.Y, 3);
    }

    [Fact]
    public void A_window_shrunk_to_nothing_maps_everything_to_the_origin()
    {
        // The scale is zero here, so dividing by it would give no usable point.
        var box = Letterbox.Fit(0, 0, CanvasSize.Portrait);

        Assert.Equal(Vector2.Zero, box.ToCanvas(new Vector2(10, 10)));
    }
}
