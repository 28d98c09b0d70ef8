/*
 * Runs the game's recognizer and the plain oracle classes on the same generated input and demands
 * identical floats. The tests climb through the layers: normalised clouds, reference matching, the
 * fast matching with its bound, and classification from gestures and from raw points. Two further
 * tests guard the shortcuts of the fast path, its lower bound and its tie rule, and each also
 * counts how often its input really exercises the point. Everything random comes from fixed seeds,
 * so a failure repeats.
 */
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

/// <summary>The game's recognizer against the plain oracle, bit for bit, on seeded corpora.</summary>
public sealed class OracleComparisonTests
{
    /// <summary>
    /// ShapeCorpus cycles through five kinds of shape, so each seed brings all of them to every
    /// test that uses this list.
    /// </summary>
    public static TheoryData<int> Seeds => [11, 22, 33];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Normalised_clouds_equal_the_oracle(int seed)
    {
        foreach (Point[] raw in ShapeCorpus.Generate(seed, 400))
        {
            Bits.Equal(StraightforwardCloud.Normalise(raw), new Gesture(raw).Points, $"seed {seed}, {raw.Length} points");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Reference_matching_equals_the_oracle(int seed)
    {
        Gesture[] gestures = [.. ShapeCorpus.Generate(seed, 40).Select(raw => new Gesture(raw))];
        for (int a = 0; a < gestures.Length; a++)
        {
            // 7 and 40 have no common factor, so each gesture serves as q exactly once, and 7a + 3
            // never lands on a itself, so no gesture is matched with its own cloud.
            Point[] p = gestures[a].Points, q = gestures[(a * 7 + 3) % gestures.Length].Points;
            Bits.Equal(StraightforwardRecognizer.GreedyCloudMatch(p, q), PointCloudRecognizer.GreedyCloudMatch(p, q), $"pair {a}");
            // Clouds have 32 points and a runs to 39, so every start index occurs at least once.
            int start = a % p.Length;
            Bits.Equal(StraightforwardRecognizer.CloudDistance(p, q, start), PointCloudRecognizer.CloudDistance(p, q, start), $"pair {a} start {start}");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Fast_matching_equals_the_oracle_and_respects_the_bound(int seed)
    {
        Gesture[] gestures = [.. ShapeCorpus.Generate(seed, 60).Select(raw => new Gesture(raw))];
        for (int a = 0; a < gestures.Length; a++)
        {
            // The same pairing as for the reference matching, with 13 and 60: each gesture is h
            // once and never its own partner.
            Gesture g = gestures[a], h = gestures[(a * 13 + 5) % gestures.Length];
            float exact = StraightforwardRecognizer.GreedyCloudMatch(g.Points, h.Points);
            // float.MaxValue as the bound sets no limit, so the result has to be the full
            // distance.
            Bits.Equal(exact, FastCloudMatch.GreedyCloudMatch(g, h, float.MaxValue), $"pair {a}");
            // At a bound equal to the distance nothing is below it; just above, the exact distance comes out.
            Bits.Equal(exact, FastCloudMatch.GreedyCloudMatch(g, h, exact), $"pair {a} at its own distance");
            // BitIncrement gives the next larger float, the tightest bound that still lies above
            // the distance. An early exit that is off by a single rounding step would fail here.
            Bits.Equal(exact, FastCloudMatch.GreedyCloudMatch(g, h, MathF.BitIncrement(exact)), $"pair {a} just above");
            // When the true distance is above the bound, the bound itself comes back: at a
            // distance of 3 and a bound of 1.5 the result is 1.5.
            float low = exact / 2;
            Bits.Equal(low, FastCloudMatch.GreedyCloudMatch(g, h, low), $"pair {a} below");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Classification_equals_the_oracle(int seed)
    {
        Point[][] raws = ShapeCorpus.Generate(seed, 120);
        // Repeated clouds under other names make exact ties between templates.
        Gesture[] templates = [.. raws.Take(90).Select((raw, i) => new Gesture(raw, $"t{i % 30}")), .. raws.Take(10).Select((raw, i) => new Gesture(raw, $"copy{i}"))];
        // The last ten candidates reuse the first ten shapes, so each has distance 0 to both its t
        // template and its copy. The oracle keeps the earlier one, t0 and not copy0, and the
        // recognizer has to choose the same.
        Gesture[] candidates = [.. raws.Skip(90).Select(raw => new Gesture(raw)), .. raws.Take(10).Select(raw => new Gesture(raw))];
        foreach (Gesture candidate in candidates)
        {
            Bits.Equal(StraightforwardRecognizer.Classify(candidate, templates), PointCloudRecognizer.Classify(candidate, templates), $"seed {seed}");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Classifying_raw_points_where_they_lie_equals_the_oracle(int seed)
    {
        Point[][] raws = ShapeCorpus.Generate(seed, 120);
        Gesture[] templates = [.. raws.Take(90).Select((raw, i) => new Gesture(raw, $"t{i % 30}")), .. raws.Take(10).Select((raw, i) => new Gesture(raw, $"copy{i}"))];
        // Past the stack's share, a long stroke is normalised in borrowed space; a tap and nothing cannot be.
        Point[] longStroke = [.. Enumerable.Range(0, 1500).Select(i => new Point(MathF.Cos(i * 0.01f) * 300f, MathF.Sin(i * 0.013f) * 200f, 0))];
        // The 1500-point stroke is longer than the corpus makes them. For the tap and the empty
        // array the Gesture is empty and the oracle answers "No match" with score 0, so the
        // overload for raw points must reach that result too.
        Point[][] inputs = [.. raws.Skip(90), .. raws.Take(10), longStroke, [new Point(4f, 4f, 0)], []];
        foreach (Point[] raw in inputs)
        {
            Bits.Equal(StraightforwardRecognizer.Classify(new Gesture(raw), templates), PointCloudRecognizer.Classify(raw, templates), $"seed {seed}, {raw.Length} points");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_lower_bound_never_exceeds_the_cloud_distance_and_tells_far_clouds_apart(int seed)
    {
        Gesture[] gestures = [.. ShapeCorpus.Generate(seed, 60).Select(raw => new Gesture(raw))];
        // Counts the pairs whose bound is worth having. With 60 gestures and 9 values of b there
        // are 540 pairs, and the final check asks for more than 540 / 2 / 2 = 135, a quarter of
        // them.
        int informative = 0;
        for (int a = 0; a < gestures.Length; a++)
        {
            for (int b = 0; b < gestures.Length; b += 7)
            {
                Gesture g = gestures[a], h = gestures[b];
                float exact = StraightforwardRecognizer.GreedyCloudMatch(g.Points, h.Points);
                float bound = FastCloudMatch.LowerBound(g.CloudX, g.CloudY, h.CloudX, h.CloudY);
                // A bound even slightly too high could make a search skip the best template, so no
                // tolerance is allowed.
                Assert.True(bound <= exact, $"pair {a}, {b}: bound {bound:R} above the distance {exact:R}");
                if (bound > exact / 4)
                {
                    informative++;
                }
            }
        }

        // A bound that is always tiny would be correct and useless: the search relies on it to pass templates over.
        Assert.True(informative > gestures.Length * 9 / 2 / 2, $"only {informative} bounds reach a quarter of their distance");
    }

    [Fact]
    public void Fast_cloud_distance_breaks_ties_like_the_oracle_on_grid_clouds()
    {
        var r = new Random(5);
        int tieSensitive = 0;
        for (int trial = 0; trial < 300; trial++)
        {
            Point[] p = GridCloud(r), q = GridCloud(r);
            int start = r.Next(StraightforwardCloud.N);
            float expected = StraightforwardRecognizer.CloudDistance(p, q, start);
            float actual = FastCloudMatch.CloudDistance(Xs(p), Ys(p), Xs(q), Ys(q), start, float.MaxValue);
            Bits.Equal(expected, actual, $"trial {trial}");
            // The exact comparison is sound here: squared distances are multiples of 1/16 and
            // weights multiples of 1/32, so the sums carry no rounding, and a difference means
            // that other points were paired.
            if (HigherIndexOnTies(p, q, start) != expected)
            {
                tieSensitive++;
            }
        }

        // The corpus must make the tie rule matter, or this test could not catch a wrong one.
        Assert.True(tieSensitive > 50, $"only {tieSensitive} trials depend on the tie rule");
    }

    /// <summary>
    /// Coordinates run from -0.5 to 0.5 in steps of 0.25, which gives 25 places for 32 points. Some
    /// points must coincide, and many distances tie exactly.
    /// </summary>
    private static Point[] GridCloud(Random r) =>
        [.. Enumerable.Range(0, StraightforwardCloud.N).Select(_ => new Point(r.Next(-2, 3) * 0.25f, r.Next(-2, 3) * 0.25f, 0))];

    private static float[] Xs(Point[] points) => [.. points.Select(p => p.X)];

    private static float[] Ys(Point[] points) => [.. points.Select(p => p.Y)];

    // The oracle's matching with the opposite tie rule.
    private static float HigherIndexOnTies(Point[] p, Point[] q, int start)
    {
        int n = p.Length;
        var matched = new bool[n];
        float sum = 0;
        for (int k = 0; k < n; k++)
        {
            int i = (start + k) % n, index = -1;
            float nearest = float.MaxValue;
            for (int j = 0; j < n; j++)
            {
                float d = StraightforwardCloud.Sqr(p[i], q[j]);
                // With <= a later j at the same distance replaces the earlier one, where the
                // oracle's < keeps it. Which of two equal points is used up decides what remains
                // for the points that follow.
                if (!matched[j] && d <= nearest)
                {
                    nearest = d;
                    index = j;
                }
            }

            // index is set by now: before step k there are still n - k unmatched points, and the
            // finite distances of these clouds are below the starting value.
            matched[index] = true;
            sum += (1 - k / (float)n) * nearest;
        }

        return sum;
    }
}
