/*
 * Measures how LineRenderer turns one line and its ink settings into draw calls. The constructor
 * places a camera and a straight horizontal line; a test sets Pattern, Glow or Sparkles, and Draw
 * steps one frame and returns that frame's line calls in drawing order. The line is centred on a
 * 720 by 1280 screen at 100 pixels per world unit, so it runs from x = 60 to x = 660, and the
 * expected lengths and gaps follow from WidthPixels.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Rendering;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>The inks a line can be drawn in, measured on a straight line 600 pixels long with a vertex every 5 pixels.</summary>
public sealed class LineLookTests : IDisposable
{
    /// <summary>
    /// 121 vertices make 120 segments of 5 pixels, which gives the 600.
    /// </summary>
    private const int Vertices = 121;
    private const float WidthPixels = 20f;

    private readonly HeadlessHost host = new();
    private readonly LineRenderer line;

    public LineLookTests()
    {
        var camera = host.Engine.CreateNode("camera");
        camera.LocalPosition = new Vector3(0f, 0f, -100f);
        camera.AddBehaviour<Camera>();
        line = host.Engine.CreateNode("line").AddBehaviour<LineRenderer>();
        line.Width = WidthPixels / 100f;
        line.Color = Color.Parse("#336699");
        line.PositionCount = Vertices;
        // World x runs from -3 to -3 + 120 * 0.05 = 3.
        for (var i = 0; i < Vertices; i++)
            line.SetPosition(i, new Vector3(-3f + i * 0.05f, 0f, 0f));
    }

    public void Dispose() => host.Dispose();

    private List<DrawCall> Draw()
    {
        host.Step();
        return host.Renderer.Calls.Where(c => c.Kind == DrawKind.Line).ToList();
    }

    /// <summary>
    /// AxisX spans the stroke from its start to its end, so a dot has length 0.
    /// </summary>
    private static float Length(DrawCall call) => call.Quad.AxisX.Length();

    [Fact]
    public void A_solid_line_is_one_stroke_and_a_glow_lies_under_it_in_wider_fainter_passes()
    {
        var plain = Draw();
        line.Glow = Color.Parse("#88ddff");
        var glowing = Draw();

        var stroke = Assert.Single(plain);
        Assert.Equal(WidthPixels, stroke.Amount, 0.01f);
        Assert.Equal(600f, Length(stroke), 0.01f);
        Assert.Equal(4, glowing.Count);
        // The glow passes come first, widest and faintest at the bottom, and leave the stroke
        // itself unchanged on top.
        Assert.Equal(stroke, glowing[^1]);
        var passes = glowing.Take(3).ToList();
        Assert.All(passes, p => Assert.True(p.Amount > WidthPixels && p.Color.A < 0.5f));
        Assert.True(passes[0].Amount > passes[1].Amount && passes[1].Amount > passes[2].Amount);
        Assert.True(passes[0].Color.A < passes[1].Color.A && passes[1].Color.A < passes[2].Color.A);
    }

    [Fact]
    public void Dashes_and_dots_break_the_line_at_even_steps_along_its_length()
    {
        line.Pattern = LinePattern.Dashed;
        var dashes = Draw();
        line.Pattern = LinePattern.Dotted;
        var dots = Draw();

        // Dashes of 2.2 widths with gaps of 1.5: 600 / 74 pixels.
        Assert.Equal(9, dashes.Count);
        // Eight full periods take 592 pixels, so the ninth dash is cut to 8 pixels and left out of
        // the length check.
        Assert.All(dashes.SkipLast(1), d => Assert.Equal(2.2f * WidthPixels, Length(d), 0.01f));
        for (var i = 1; i < dashes.Count; i++)
            Assert.Equal(1.5f * WidthPixels, dashes[i].Quad.Origin.X - (dashes[i - 1].Quad.Origin.X + Length(dashes[i - 1])), 0.01f);
        // A dot every 1.9 widths, from the first vertex on.
        Assert.Equal(16, dots.Count);
        // The step is 38 pixels: 15 steps reach 570 and a 16th would pass 600, so with the first
        // dot there are 16.
        Assert.All(dots, d => Assert.Equal(Vector2.Zero, d.Quad.AxisX));
        Assert.All(dots.Zip(dots.Skip(1)), p => Assert.Equal(1.9f * WidthPixels, p.Second.Quad.Origin.X - p.First.Quad.Origin.X, 0.01f));
    }

    [Fact]
    public void A_rainbow_runs_through_its_colours_along_the_line_and_a_crayon_adds_rough_strands_beside_its_core()
    {
        line.Pattern = LinePattern.Rainbow;
        var rainbow = Draw();
        line.Pattern = LinePattern.Crayon;
        var crayon = Draw();

        // One call per segment, since a stroke carries a single colour.
        Assert.Equal(Vertices - 1, rainbow.Count);
        var hues = rainbow.Select(c => (MathF.Round(c.Color.R, 1), MathF.Round(c.Color.G, 1), MathF.Round(c.Color.B, 1))).Distinct().Count();
        Assert.True(hues >= 20, $"only {hues} colours along the rainbow");
        Assert.NotEqual(rainbow[0].Color, rainbow[^1].Color);

        Assert.Equal(4, crayon.Count);
        Assert.Equal(0.8f * WidthPixels, crayon[0].Amount, 0.01f);
        var middle = new Vector2(360f, 640f);
        // Strand offsets are taken from the screen's middle, where the line lies; at least one is
        // more than 4 pixels off on each side.
        var offsets = crayon.Skip(1).Select(s => s.Quad.Origin.Y - middle.Y).ToList();
        Assert.Contains(offsets, o => o < -0.2f * WidthPixels);
        Assert.Contains(offsets, o => o > 0.2f * WidthPixels);
        Assert.All(crayon.Skip(1), s => Assert.True(s.Amount < 0.3f * WidthPixels && s.Color != line.Color));
    }

    [Fact]
    public void Sparkles_trail_the_end_of_the_line_and_fade_with_their_distance_from_it()
    {
        line.Sparkles = Color.Parse("#ffd23a");
        // Skips the stroke, which is drawn before its sparkles.
        var calls = Draw().Skip(1).ToList();

        Assert.NotEmpty(calls);
        // Each sparkle is a cross of two strokes with a dot in its middle, on one of the last 30 vertices.
        Assert.Equal(0, calls.Count % 3);
        var centres = calls.Select(c => c.Quad.Center).ToList();
        // The line ends at 660; 30 vertices back is 510, and two widths of spread give the range
        // 470 to 700.
        Assert.All(centres, c => Assert.InRange(c.X, 660f - 30 * 5f - WidthPixels * 2f, 660f + WidthPixels * 2f));
        var nearest = calls.OrderByDescending(c => c.Quad.Center.X).First();
        var farthest = calls.OrderBy(c => c.Quad.Center.X).First();
        Assert.True(nearest.Color.A > farthest.Color.A);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_ink_allocates_nothing_as_it_is_drawn_and_all_but_the_twinkling_draw_the_same_each_frame(bool sparkles)
    {
        line.Glow = Color.Parse("#88ddff");
        line.Sparkles = sparkles ? Color.Parse("#ffd23a") : null;
        foreach (var pattern in Enum.GetValues<LinePattern>())
        {
            line.Pattern = pattern;
            var first = Draw();
            // Lets a new pattern settle before allocation is measured.
            host.Step(10);

            Assert.Equal(0, SteadyAllocation.Bytes(() => host.Step(60)));
            // Compared call by call; twinkling sparkles change between frames, so that case is
            // left out.
            if (!sparkles)
                Assert.Equal(first, Draw());
        }
    }
}
