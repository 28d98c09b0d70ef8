/*
 * Checks PointCloudRecognizer from the outside and from within: which template Classify names, how
 * the score follows from the distance, and how the cloud matching underneath picks its pairs.
 * Small hand-made shapes are turned into Gesture objects, which normalise them, while the matching
 * tests also pass raw points so that distances can be worked out by hand. Exact equality is used
 * where the arithmetic itself is part of the rule.
 */
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

public sealed class ClassifierTests
{
    private static readonly Point[] Vee = [new(0f, 10f, 0), new(5f, 0f, 0), new(10f, 10f, 0)];
    private static readonly Point[] Across = [new(0f, 0f, 0), new(10f, 0f, 0)];
    private static readonly Point[] Upright = [new(0f, 0f, 0), new(0f, 10f, 0)];
    /// <summary>
    /// Two strokes, told apart by their stroke numbers 0 and 1.
    /// </summary>
    private static readonly Point[] Plus = [new(0f, 5f, 0), new(10f, 5f, 0), new(5f, 0f, 1), new(5f, 10f, 1)];
    /// <summary>
    /// A single point has no extent to scale by and no length to resample, so it can't be
    /// normalised.
    /// </summary>
    private static readonly Point[] Tap = [new(4f, 4f, 0)];

    public static TheoryData<string, Point[]> Shapes => new()
    {
        { "vee", Vee },
        { "line", Across },
        { "plus", Plus },
        { "curve", [.. Enumerable.Range(0, 40).Select(i => new Point(i, MathF.Sin(i / 6f) * 9f, 0))] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_candidate_from_a_templates_points_gets_its_name_and_score_one(string name, Point[] raw)
    {
        // The matching template stands second, so its win can't come from being first in the set.
        Gesture[] set = [new(Vee.Reverse().ToArray(), "other vee"), new(raw, name), new(Upright, "upright")];

        Assert.Equal(new Result(name, 1f), PointCloudRecognizer.Classify(new Gesture(raw), set));
    }

    [Theory]
    [InlineData("first", "second")]
    [InlineData("second", "first")]
    public void Of_two_templates_with_equal_points_the_one_loaded_first_wins(string earlier, string later)
    {
        // Both vees are equally far from the candidate, so only their order can decide: a later
        // template must be strictly closer to replace an earlier one.
        Gesture[] set = [new(Upright, "upright"), new(Vee, earlier), new(Vee, later)];

        Assert.Equal(earlier, PointCloudRecognizer.Classify(new Gesture(Vee), set).GestureClass);
    }

    [Fact]
    public void An_empty_set_gives_no_match()
    {
        Assert.Equal(new Result("No match", 0f), PointCloudRecognizer.Classify(new Gesture(Vee), []));
    }

    [Fact]
    public void The_score_is_one_minus_half_the_distance()
    {
        var candidate = new Gesture(Vee);
        var template = new Gesture([new(0f, 10f, 0), new(4f, 0f, 0), new(10f, 8f, 0)], "vee");
        // The distance comes from a second implementation, so the score is not checked against the
        // very code that produced it.
        float distance = StraightforwardRecognizer.GreedyCloudMatch(candidate.Points, template.Points);
        // Keeps the case away from a perfect match and from the floor at 2, where the formula
        // would not be put to the test.
        Assert.InRange(distance, 0.01f, 1.99f);

        Result result = PointCloudRecognizer.Classify(candidate, [template]);

        Assert.Equal("vee", result.GestureClass);
        // Equals 1 - distance / 2, so a distance of 0.5 scores 0.75. It is written as a division
        // by -2 because the comparison is bit for bit and another form could round differently.
        Bits.Equal((distance - 2f) / -2f, result.Score, "score");
    }

    [Fact]
    public void A_distance_of_two_or_more_scores_zero_not_below()
    {
        // Samples piled at opposite ends put the centroids at opposite ends: the clouds are one unit apart.
        var candidate = new Gesture([.. Enumerable.Repeat(new Point(0f, 0f, 0), 200), new(10f, 0f, 0)]);
        var template = new Gesture([new(0f, 0f, 0), .. Enumerable.Repeat(new Point(10f, 0f, 0), 200)], "right-heavy");
        Assert.True(StraightforwardRecognizer.GreedyCloudMatch(candidate.Points, template.Points) >= 2f);

        Result result = PointCloudRecognizer.Classify(candidate, [template]);

        Assert.Equal("right-heavy", result.GestureClass);
        // The formula alone would give -0.5 at a distance of 3, and -0 at exactly 2; the bit
        // comparison accepts neither. The class is still named, unlike when nothing matches.
        Bits.Equal(0f, result.Score, "score");
    }

    [Fact]
    public void A_closest_template_without_a_name_gives_no_match()
    {
        // The nameless template has the candidate's own points and so is the closest. It is not
        // skipped in favour of the next best.
        Gesture[] set = [new(Upright, "upright"), new(Vee, ""), new(Across, "line")];

        Assert.Equal(new Result("No match", 0f), PointCloudRecognizer.Classify(new Gesture(Vee), set));
    }

    [Fact]
    public void A_candidate_that_cannot_be_normalised_gives_no_match()
    {
        // The set even holds a template made from the same tap, yet the candidate gets no match by
        // name or score.
        Gesture[] set = [new(Tap, "tap"), new(Vee, "vee")];

        Assert.Equal(new Result("No match", 0f), PointCloudRecognizer.Classify(new Gesture(Tap), set));
        Assert.Equal(new Result("No match", 0f), PointCloudRecognizer.Classify(new Gesture([]), set));
    }

    [Fact]
    public void Templates_that_cannot_be_normalised_are_passed_over()
    {
        Gesture[] set = [new(Tap, "tap"), new([], "nothing"), new(Upright, "upright")];

        Assert.Equal("upright", PointCloudRecognizer.Classify(new Gesture(Vee), set).GestureClass);
        // Only the two unusable templates are left, which must give the same answer as an empty
        // set.
        Assert.Equal(new Result("No match", 0f), PointCloudRecognizer.Classify(new Gesture(Vee), set[..2]));
    }

    [Fact]
    public void Matching_takes_the_lower_index_on_a_tie_and_weights_fall_by_one_nth()
    {
        // (0,0) is equally near both points of the other cloud; taking index 0 leaves (10,0) to (1,0).
        Point[] p = [new(0f, 0f, 0), new(10f, 0f, 0)];
        Point[] q = [new(-1f, 0f, 0), new(1f, 0f, 0)];

        // Starting at (0,0), both points of q are at squared distance 1, and index 0 is taken with
        // weight 1. Then (10,0) goes to (1,0) with 81 at weight 0.5, 41.5 in all. Taking index 1
        // first would leave 121 and give 61.5.
        Assert.Equal(1f * 1f + 0.5f * 81f, PointCloudRecognizer.CloudDistance(p, q, 0));
        // Starting at (10,0), the nearer point is (1,0) with 81 at full weight; (0,0) is left with
        // (-1,0), 1 at half weight, 81.5 in all.
        Assert.Equal(1f * 81f + 0.5f * 1f, PointCloudRecognizer.CloudDistance(p, q, 1));
    }

    [Fact]
    public void Greedy_matching_is_the_least_of_both_directions_and_zero_for_equal_clouds()
    {
        Point[] p = new Gesture(Vee).Points, q = new Gesture(Plus).Points;

        Assert.Equal(0f, PointCloudRecognizer.GreedyCloudMatch(p, p));
        Assert.Equal(PointCloudRecognizer.GreedyCloudMatch(p, q), PointCloudRecognizer.GreedyCloudMatch(q, p));
        // Repeats the search openly: the starts 0, 5, 10 up to 30, each tried from p to q and from
        // q to p, and the least of the 14 distances kept.
        float fromStarts = Enumerable.Range(0, 7).Min(k => Math.Min(
            PointCloudRecognizer.CloudDistance(p, q, 5 * k), PointCloudRecognizer.CloudDistance(q, p, 5 * k)));
        Assert.Equal(fromStarts, PointCloudRecognizer.GreedyCloudMatch(p, q));
    }

    [Fact]
    public void Clouds_of_different_sizes_are_refused()
    {
        Point[] p = new Gesture(Vee).Points;

        // Matching pairs each point with one of the other cloud, so unequal sizes must be refused
        // at both levels.
        Assert.Throws<ArgumentException>(() => PointCloudRecognizer.GreedyCloudMatch(p, p[..10]));
        Assert.Throws<ArgumentException>(() => PointCloudRecognizer.CloudDistance(p, p[..10], 0));
    }
}
