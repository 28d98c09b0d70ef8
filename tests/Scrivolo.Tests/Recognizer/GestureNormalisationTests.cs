/*
 * Checks how Gesture turns raw points into its cloud: scaling by the longer side, moving the
 * centroid to the origin, then resampling to SAMPLING_RESOLUTION points along the strokes. The
 * inputs are small enough to work out the result by hand; the first test also calls
 * Normalisation.Scale directly to see that step alone. The Degenerate table lists raw input that
 * yields no cloud, and the last test covers its near neighbour, where one segment among taps is
 * enough.
 */
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

public sealed class GestureNormalisationTests
{
    [Fact]
    public void A_horizontal_stroke_is_scaled_by_its_width()
    {
        // The box is 40 wide and 0 high, and both axes are divided by 40, so x = 30 becomes (30 -
        // 10) / 40 = 0.5. Dividing y by its own extent would be 0 / 0.
        Point[] scaled = Normalisation.Scale([new(10f, 7f, 0), new(30f, 7f, 0), new(50f, 7f, 0)])!;

        Assert.All(scaled, p => Assert.Equal(0f, p.Y));
        Assert.Equal([0f, 0.5f, 1f], scaled.Select(p => p.X));
        Assert.All(new Gesture([new(10f, 7f, 0), new(50f, 7f, 0)]).Points, p => Assert.Equal(0f, p.Y));
    }

    [Theory]
    [InlineData(20f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(2048f, -64f, 512f)]
    public void A_square_normalises_to_the_same_cloud_at_any_size_and_place(float side, float left, float bottom)
    {
        // Starts and ends at the same corner, so the path has four sides. With the sizes and
        // offsets used here the corners scale to exactly 0 and 1, which is why the clouds can be
        // compared without a tolerance.
        Point[] Square(float s, float x, float y) =>
            [new(x, y, 0), new(x + s, y, 0), new(x + s, y + s, 0), new(x, y + s, 0), new(x, y, 0)];

        Bits.Equal(new Gesture(Square(2f, 0f, 0f)).Points, new Gesture(Square(side, left, bottom)).Points, "square");
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(3f, 9f, 3f, -1f)]
    [InlineData(-5f, 2f, 7f, 11f)]
    public void A_straight_two_point_stroke_resamples_to_32_evenly_spaced_points(float x0, float y0, float x1, float y1)
    {
        Point[] cloud = new Gesture([new(x0, y0, 0), new(x1, y1, 0)]).Points;

        Assert.Equal(Gesture.SAMPLING_RESOLUTION, cloud.Length);
        Point first = cloud[0], last = cloud[^1];
        // 32 points leave 31 gaps. The stroke from (-5, 2) to (7, 11) scales to 1 by 0.75, has
        // length 1.25 and so a spacing of about 0.0403.
        float spacing = Geometry.EuclideanDistance(first, last) / (cloud.Length - 1);
        for (int i = 1; i < cloud.Length; i++)
        {
            Assert.Equal(spacing, Geometry.EuclideanDistance(cloud[i - 1], cloud[i]), 1e-5f);
            // The distance from the start shows that the points lie on one line and that rounding
            // does not pile up, which the neighbour distances alone would not.
            Assert.Equal(i * spacing, Geometry.EuclideanDistance(first, cloud[i]), 1e-5f);
        }

        // Unit box: the longer side of the input spans exactly 1.
        Assert.Equal(1f, Math.Max(Math.Abs(last.X - first.X), Math.Abs(last.Y - first.Y)), 1e-6f);
        Assert.All(cloud, p => Assert.Equal(0, p.StrokeID));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 7)]
    public void Two_strokes_keep_their_numbers_and_no_point_lies_on_the_jump(int firstStroke, int secondStroke)
    {
        // Two upright strokes one unit apart: after scaling and centring they lie at x = -0.5 and x = 0.5.
        Point[] cloud = new Gesture(
        [
            new(0f, 0f, firstStroke), new(0f, 0.5f, firstStroke), new(0f, 1f, firstStroke),
            new(1f, 1f, secondStroke), new(1f, 0.5f, secondStroke), new(1f, 0f, secondStroke),
        ]).Points;

        Assert.Equal(Gesture.SAMPLING_RESOLUTION, cloud.Length);
        // The comparison is exact: a point interpolated across the jump would have an x between
        // the two values. The pair 3 and 7 shows that numbers are kept and not renumbered from 0.
        Assert.All(cloud, p => Assert.Equal(p.StrokeID == firstStroke ? -0.5f : 0.5f, p.X));
        Assert.Contains(cloud, p => p.StrokeID == firstStroke);
        Assert.Contains(cloud, p => p.StrokeID == secondStroke);
        // Sorting changes nothing, so the cloud runs through the first stroke completely before
        // the second begins.
        Assert.Equal(cloud.Select(p => p.StrokeID).Order(), cloud.Select(p => p.StrokeID));
    }

    [Fact]
    public void The_centroid_is_that_of_the_scaled_input_not_of_the_resampled_points()
    {
        // Three samples at the left end: the input centroid is at x = 0.25, the evenly resampled points' at 0.5.
        Point[] cloud = new Gesture([new(0f, 0f, 0), new(0f, 0f, 0), new(0f, 0f, 0), new(4f, 0f, 0)]).Points;

        Assert.Equal(-0.25f, cloud[0].X);
        Assert.Equal(0.75f, cloud[^1].X, 1e-6f);
        // The resampled mean 0.5 less the input centroid 0.25. Centring after resampling would
        // give 0 here.
        Assert.Equal(0.25f, cloud.Average(p => p.X), 1e-5f);
    }

    [Fact]
    public void Construction_leaves_the_given_points_unchanged()
    {
        Point[] raw = [new(1f, 2f, 0), new(5f, -3f, 0), new(8f, 8f, 1), new(9f, 1f, 1)];
        // The spread makes a separate array, so a scaling or shift done in place on raw would show
        // up against it.
        Point[] copy = [.. raw];

        _ = new Gesture(raw, "shape");

        Bits.Equal(copy, raw, "input");
    }

    [Fact]
    public void The_name_is_kept_and_defaults_to_empty()
    {
        Point[] raw = [new(0f, 0f, 0), new(1f, 1f, 0)];

        Assert.Equal("five point star", new Gesture(raw, "five point star").Name);
        Assert.Equal("", new Gesture(raw).Name);
    }

    /// <summary>
    /// Each row has no length along any stroke or no finite extent. The separate taps do span a box
    /// of 9 by 5, but no two neighbouring points share a stroke, so there is no path to resample.
    /// In the last row 3e38 - (-3e38) overflows to infinity although both coordinates are finite.
    /// </summary>
    public static TheoryData<string, Point[]> Degenerate => new()
    {
        { "no points", [] },
        { "a tap", [new(3f, 4f, 0)] },
        { "a pointer held still", [new(3f, 4f, 0), new(3f, 4f, 0), new(3f, 4f, 0)] },
        { "taps in separate strokes", [new(0f, 0f, 0), new(5f, 5f, 1), new(9f, 0f, 2)] },
        { "still pointers in separate strokes", [new(0f, 0f, 0), new(0f, 0f, 0), new(5f, 5f, 1), new(5f, 5f, 1)] },
        { "a coordinate that is not a number", [new(0f, 0f, 0), new(float.NaN, 1f, 0), new(2f, 2f, 0)] },
        { "an infinite coordinate", [new(0f, 0f, 0), new(float.PositiveInfinity, 1f, 0)] },
        { "an extent beyond the float range", [new(-3e38f, 0f, 0), new(3e38f, 0f, 0)] },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void Input_that_cannot_be_normalised_gives_an_empty_cloud(string input, Point[] raw)
    {
        var gesture = new Gesture(raw, input);

        Assert.Empty(gesture.Points);
        Assert.True(gesture.IsEmpty);
    }

    [Fact]
    public void A_single_segment_stroke_among_taps_is_still_a_full_cloud()
    {
        var gesture = new Gesture([new(0f, 0f, 0), new(5f, 5f, 1), new(6f, 5f, 1), new(9f, 0f, 2)]);

        Assert.Equal(Gesture.SAMPLING_RESOLUTION, gesture.Points.Length);
        // The first slot is left out because resampling starts with the first raw point, here the
        // tap numbered 0. The other 31 must come from the single segment of stroke 1, the only one
        // with length.
        Assert.All(gesture.Points.Skip(1), p => Assert.Equal(1, p.StrokeID));
    }
}
