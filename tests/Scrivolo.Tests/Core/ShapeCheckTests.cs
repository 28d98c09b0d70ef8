/*
 * Tests how the shape check joins the verdict on place and size. Most tests drag a stroke through
 * a PlayHost and read the game's judgement, while the ones about distance and allocation call
 * shapeCheck.Judge directly with points whose y is negated. The helpers at the end build the
 * strokes from fixed formulas, so a case gives the same points on every run. Their sizes matter: a
 * stroke meant to fail on shape must still pass on place and size.
 */
using System.Numerics;
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>
/// The shape check after place and size, on a test level whose target takes any closed stroke round its middle:
/// its answer is a circle, and it refuses a square and a zigzag of the same size (ShapedLevels fixtures).
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ShapeCheckTests
{
    private static readonly Vector2 Centre = PlayHost.Centre;

    /// <summary>
    /// The name, the stroke and whether it should win. The accepted strokes vary start, direction,
    /// wobble, pauses and proportions. The resting pointer sits at angle 0, about 14 pixels from
    /// the circle's first point at 4.5 degrees, so the rest adds a small hook as well as repeated
    /// points.
    /// </summary>
    public static TheoryData<string, List<Vector2>, bool> Strokes() => new()
    {
        { "the answer", PlayHost.Circle(), true },
        { "a wobbly circle started at the bottom, the other way round", Reversed(Wobbly(PlayHost.Circle(175f, 60), 9f)), true },
        { "a circle with the pointer resting at both ends", [.. PlayHost.Hold(Centre + new Vector2(180f, 0f), 12), .. PlayHost.Circle(), .. PlayHost.Hold(Centre + new Vector2(180f, 0f), 12)], true },
        { "a circle drawn a third flatter", [.. PlayHost.Circle().Select(p => Centre + (p - Centre) * new Vector2(1f, 0.68f))], true },
        { "a square as big", Square(172f), false },
        { "a square drawn by a shaky hand", Wobbly(Square(168f), 6f), false },
        { "a zigzag across the target", Zigzag(), false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_in_the_right_place_wins_only_when_it_is_nearer_an_answer_than_every_refused_shape(string stroke, List<Vector2> path, bool wins)
    {
        using var play = new PlayHost(assets: "ShapedLevels");
        var game = play.Game;

        play.Drag(path);

        // Place and size must pass for the refused shapes too; otherwise a loss below could come
        // from the geometry and would say nothing about the shape.
        Assert.True(game.judgement.Geometric, stroke + " should pass on place and size");
        Assert.True(game.IsWin == wins, $"{stroke}: {game.judgement}");
        Assert.Equal(!wins, game.judgement.WrongShape);
        Assert.True(game.judgement.Shape.IsChecked);
    }

    /// <summary>
    /// Circles whose points are unevenly spread or whose proportions are off. The slow ending turns
    /// 61 points into 93: the 16 points from index 45 on are held for three frames each.
    /// </summary>
    public static TheoryData<string, List<Vector2>> HandsVarying() => new()
    {
        { "resting a fifth of the stroke at its start", [.. PlayHost.Hold(Centre + new Vector2(180f, 0f), 10), .. PlayHost.Circle()] },
        { "slowing to a crawl over its last quarter", SlowEnd(PlayHost.Circle(points: 60)) },
        { "a third flatter", [.. PlayHost.Circle().Select(p => Centre + (p - Centre) * new Vector2(1f, 0.68f))] },
        { "a third narrower", [.. PlayHost.Circle().Select(p => Centre + (p - Centre) * new Vector2(0.68f, 1f))] },
    };

    [Theory]
    [MemberData(nameof(HandsVarying))]
    public void How_a_hand_paces_or_proportions_a_circle_leaves_it_as_near_the_answer_as_drawn_evenly(string how, List<Vector2> path)
    {
        using var play = new PlayHost(assets: "ShapedLevels");
        var check = play.Game.shapeCheck!;
        // The evenly drawn circle is the yardstick, judged by the same check. Canvas y points up
        // and the check takes it negated, so leaving out the minus would compare mirrored strokes.
        var even = check.Judge([.. PlayHost.Circle().Select(p => new Point(p.X, -p.Y, 0))]);

        var varied = check.Judge([.. path.Select(p => new Point(p.X, -p.Y, 0))]);

        // The limit is one-sided: a varied stroke may come out nearer the answer than the even
        // one, but at most 0.03 further away.
        Assert.True(varied.AnswerDistance < even.AnswerDistance + 0.03f, $"{how}: {varied.AnswerDistance} against {even.AnswerDistance} drawn evenly");
    }

    [Fact]
    public void A_level_without_shapes_is_judged_by_place_and_size_alone()
    {
        using var play = new PlayHost();

        // The very square that the ShapedLevels fixtures refuse wins here, because this level
        // brings no shapes to compare it with.
        play.Drag(Square(172f));

        Assert.True(play.Game.IsWin);
        Assert.False(play.Game.judgement.Shape.IsChecked);
    }

    [Fact]
    public void A_level_that_refuses_shapes_but_names_no_answer_says_so_once_and_is_judged_by_place_and_size()
    {
        // Position 2 of the fixtures has refused shapes only. Without an answer to be nearer to,
        // no check is built, and the square that position 1 refuses wins.
        using var play = new PlayHost(savedProgress: """{"level":2}""", levelMax: 2, assets: "ShapedLevels");

        play.Drag(Square(172f));

        Assert.Null(play.Game.shapeCheck);
        Assert.True(play.Game.IsWin);
        Assert.Contains("has no answer shape", Assert.Single(play.LogLines.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_shape_far_from_the_target_fails_on_place_and_is_not_called_the_wrong_shape()
    {
        using var play = new PlayHost(assets: "ShapedLevels");

        // A circle of radius 60, moved 420 pixels up from the target's centre. It resembles the
        // answer, so only its place and size can fail it, and WrongShape has to stay false.
        play.Drag([.. PlayHost.Circle(60f).Select(p => p + new Vector2(0f, 420f))]);

        Assert.False(play.Game.IsWin);
        Assert.False(play.Game.judgement.Geometric);
        Assert.False(play.Game.judgement.WrongShape);
    }

    [Fact]
    public void The_check_of_a_release_allocates_nothing_and_agrees_with_the_tools_path()
    {
        using var play = new PlayHost(assets: "ShapedLevels");
        var game = play.Game;
        var check = game.shapeCheck!;
        Point[] stroke = [.. Wobbly(PlayHost.Circle(175f, 300), 5f).Select(p => new Point(p.X, -p.Y, 0))];
        // Judged once before the measured loop; this result is also the one the last assertion
        // compares with, so judging again must not alter it.
        var first = check.Judge(stroke);

        var allocated = SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 10; i++)
                check.Judge(stroke);
        });

        Assert.Equal(0, allocated);
        Assert.True(first.Accepted);
        Assert.Equal("answer", check.AnswerName(first.Answer));
        Assert.Equal(first, check.Judge(stroke));
    }

    /// <summary>
    /// Twelve points a side, clockwise from the top left. k / 12 stops at 11/12, so no corner comes
    /// twice and the stroke ends one step short of its start: about 29 pixels for a half side of
    /// 172. The half pixel keeps the middle point of a side, k = 6, off the centre line.
    /// </summary>
    private static List<Vector2> Square(float half)
    {
        Vector2[] corners = [new(-half, half), new(half, half), new(half, -half), new(-half, -half), new(-half, half)];
        var path = new List<Vector2>();
        for (var side = 0; side < 4; side++)
            for (var k = 0; k < 12; k++)
                path.Add(Centre + Vector2.Lerp(corners[side], corners[side + 1], k / 12f) + new Vector2(0.5f, 0.5f));
        return path;
    }

    /// <summary>
    /// Sixty-one points, 6 pixels apart in x from -180 to 180, swinging between about 170 above and
    /// below the centre. For example k = 0 is at the top left, k = 5 at the bottom, k = 9 back up
    /// at 102, and k = 10 at the bottom again, because the sign flips every ten points.
    /// </summary>
    private static List<Vector2> Zigzag() =>
        [.. Enumerable.Range(0, 61).Select(k => Centre + new Vector2(-180f + 6f * k, (k / 10 % 2 == 0 ? -170f : 170f) * (k % 10 < 5 ? (k % 10) / 5f * 2f - 1f : 1f - (k % 10 - 5) / 5f * 2f) + 0.5f))];

    /// <summary>
    /// Moves each point by at most amount along each axis. The offsets depend on the index alone,
    /// and the two different frequencies keep x and y from swinging together.
    /// </summary>
    private static List<Vector2> Wobbly(List<Vector2> path, float amount) =>
        [.. path.Select((p, i) => p + new Vector2(MathF.Sin(i * 0.7f), MathF.Cos(i * 0.45f)) * amount)];

    // Every point of the last quarter held for three frames.
    private static List<Vector2> SlowEnd(List<Vector2> path) =>
        [.. path.SelectMany((p, i) => Enumerable.Repeat(p, i >= path.Count * 3 / 4 ? 3 : 1))];

    /// <summary>
    /// Enumerable.Reverse is called by name because the list's own Reverse turns the list round in
    /// place and returns nothing.
    /// </summary>
    private static List<Vector2> Reversed(List<Vector2> path) => [.. Enumerable.Reverse(path)];
}
