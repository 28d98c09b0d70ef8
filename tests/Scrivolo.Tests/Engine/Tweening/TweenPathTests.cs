/*
 * Checks that TweenPath moves a node along a cubic Bezier curve by distance covered, not by curve
 * parameter. Polyline samples the same curve on its own and turns a node's position back into a
 * fraction of the length, so the expected values do not rest on the engine's measuring. The first
 * test proves that the chosen curve is uneven enough for the others to tell the two kinds of
 * progress apart.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Tweening;
using Xunit;

namespace Scrivolo.Tests.Engine.Tweening;

public sealed class TweenPathTests : IDisposable
{
    // Strongly non-uniform in its parameter: the controls are bunched near the start, so at parameter 0.5 a point has
    // covered only about a quarter of the length. Parameter-uniform progress would fail these tests by far.
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(0.5f, 3f, 0f);
    private static readonly Vector3 P2 = new(1f, 3f, 0f);
    private static readonly Vector3 P3 = new(12f, 0f, 0f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_test_curve_is_far_from_uniform_in_its_parameter()
    {
        var polyline = new Polyline(P0, P1, P2, P3);
        // Parameter 0.5 gives the point (2.0625, 2.25, 0), which is still early in the length
        // because most of it lies on the run out to x = 12.
        Assert.InRange(polyline.FractionTravelledAt(Bezier(0.5f)), 0.2, 0.3);
    }

    [Fact]
    public void With_a_linear_ease_progress_follows_arc_length()
    {
        var node = host.Engine.CreateNode();
        var completions = 0;
        var tween = node.TweenPath(P0, P1, P2, P3, 1f).OnComplete(() => completions++);
        var polyline = new Polyline(P0, P1, P2, P3);

        host.Step(15);
        // 15 of 60 frames with a linear ease must give a quarter of the length.
        Assert.Equal(0.25, polyline.FractionTravelledAt(node.Position), 2e-3);
        host.Step(15);
        // The fraction alone cannot show this, since a point off the curve is also matched to its
        // nearest sample.
        Assert.True(polyline.DistanceTo(node.Position) < 1e-3, "The point is on the curve.");
        Assert.Equal(0.5, polyline.FractionTravelledAt(node.Position), 2e-3);
        host.Step(15);
        Assert.Equal(0.75, polyline.FractionTravelledAt(node.Position), 2e-3);
        host.Step(15);
        Assert.Equal(P3, node.Position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_eased_path_covers_the_eased_fraction_of_the_length()
    {
        var node = host.Engine.CreateNode();
        node.TweenPath(P0, P1, P2, P3, 1f).SetEase(Ease.EaseOutQuad);
        var polyline = new Polyline(P0, P1, P2, P3);
        host.Step(30);
        Assert.Equal(0.75, polyline.FractionTravelledAt(node.Position), 2e-3); // 1 − (1 − 0.5)²
    }

    [Fact]
    public void The_path_moves_the_world_position_under_a_moved_parent()
    {
        var parent = host.Engine.CreateNode("parent");
        parent.LocalPosition = new Vector3(-50f, 7f, 0f);
        var node = host.Engine.CreateNode("child");
        node.SetParent(parent);
        node.TweenPath(P0, P1, P2, P3, 0.5f);
        host.Step(30);
        // The path's points are world positions, so the local end is P3 minus the parent's offset:
        // (62, -7, 0). Converting through the parent may round, hence a tolerance.
        Assert.True(Vector3.Distance(P3, node.Position) < 1e-4f);
        Assert.True(Vector3.Distance(P3 - parent.LocalPosition, node.LocalPosition) < 1e-4f);
    }

    /// <summary>
    /// The weights sum to 1, so u = 0 gives P0 and u = 1 gives P3.
    /// </summary>
    private static Vector3 Bezier(float u)
    {
        var v = 1f - u;
        return v * v * v * P0 + 3f * v * v * u * P1 + 3f * v * u * u * P2 + u * u * u * P3;
    }

    /// <summary>The curve measured independently: a fine polyline in double precision.</summary>
    private sealed class Polyline
    {
        /// <summary>
        /// Number of segments, so there is one more point than this. The curve's speed is at most
        /// 3·|P3 − P2| ≈ 34, which keeps neighbouring samples within about 0.00017, well below the
        /// tolerances used.
        /// </summary>
        private const int Count = 200_000;
        private readonly (double X, double Y, double Z)[] points = new (double, double, double)[Count + 1];
        private readonly double[] travelled = new double[Count + 1];

        /// <summary>
        /// Samples the curve at even parameter steps and keeps a running sum of the chord lengths;
        /// travelled[0] stays 0.
        /// </summary>
        public Polyline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
        {
            for (var i = 0; i <= Count; i++)
            {
                var u = (double)i / Count;
                var v = 1 - u;
                double B(float a, float b, float c, float d) => v * v * v * a + 3 * v * v * u * b + 3 * v * u * u * c + u * u * u * d;
                points[i] = (B(p0.X, p1.X, p2.X, p3.X), B(p0.Y, p1.Y, p2.Y, p3.Y), B(p0.Z, p1.Z, p2.Z, p3.Z));
                if (i > 0)
                    travelled[i] = travelled[i - 1] + Distance(points[i - 1], points[i]);
            }
        }

        public double Length => travelled[Count];

        /// <summary>Length along the curve up to its point nearest to <paramref name="p"/>, over the whole length.</summary>
        public double FractionTravelledAt(Vector3 p) => travelled[Nearest(p)] / Length;

        public double DistanceTo(Vector3 p) => Distance(points[Nearest(p)], (p.X, p.Y, p.Z));

        /// <summary>
        /// Scans every sample, because the distance to a curve can have several local minima and a
        /// search that stops at the first could pick the wrong one. On a tie the earlier sample
        /// wins.
        /// </summary>
        private int Nearest(Vector3 p)
        {
            var best = 0;
            var bestDistance = double.MaxValue;
            for (var i = 0; i <= Count; i++)
            {
                var d = Distance(points[i], (p.X, p.Y, p.Z));
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = i;
                }
            }
            return best;
        }

        private static double Distance((double X, double Y, double Z) a, (double X, double Y, double Z) b)
        {
            double dx = a.X - b.X, dy = a.Y - b.Y, dz = a.Z - b.Z;
            return Math.Sqrt(dx * dx + dy * dy + dz * dz);
        }
    }
}
