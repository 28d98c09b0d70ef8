using System.Numerics;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>The judge's geometry on the 4 × 4 targets: a vertex counts when |x| or |y| reaches half the edge.</summary>
[Collection(GameStateCollection.Name)]
public sealed class JudgeTests : IDisposable
{
    private static readonly Vector2 Band = PlayHost.Centre + new Vector2(150f, 150f);
    private static readonly Vector2 Middle = PlayHost.Centre + new Vector2(20f, 20f);

    private readonly PlayHost play = new();

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(10, 10, false)] // share exactly 0.5 fails: it must be strictly above
    [InlineData(11, 10, true)]
    [InlineData(0, 5, false)]
    public void The_counted_share_must_be_strictly_above_percent_inside(int inBand, int inMiddle, bool wins)
    {
        Show(3);

        play.Drag([.. PlayHost.Hold(Band, inBand), .. PlayHost.Hold(Middle, inMiddle)]);

        Assert.Equal(wins, play.Game.IsWin);
    }

    [Theory]
    [InlineData(510f, true)] // first to last exactly 3.0 world units
    [InlineData(509f, false)]
    public void A_straight_line_of_exactly_line_length_wins_without_the_bottom_corners(float endX, bool wins)
    {
        Show(2);
        var path = new List<Vector2>();
        for (var x = 210f; x < endX; x += 30f)
            path.Add(new Vector2(x, 790f));
        path.Add(new Vector2(endX, 790f));

        play.Drag(path);

        Assert.False(play.Game.isLB || play.Game.isRB);
        Assert.Equal(wins, play.Game.IsWin);
    }

    [Theory]
    [InlineData(360f, 790f, false)] // on the vertical centre line
    [InlineData(510f, 640f, false)] // on the horizontal centre line
    [InlineData(361f, 790f, true)]
    public void A_vertex_on_a_centre_line_never_counts(float x, float y, bool wins)
    {
        Show(3);
        play.Game.item!.percentInside = 0f;

        play.Drag(PlayHost.Hold(new Vector2(x, y), 5));

        Assert.Equal(wins, play.Game.IsWin);
    }

    [Fact]
    public void Four_corner_levels_need_every_quadrant_and_vertices_outside_the_target_still_count_against_the_share()
    {
        var threeQuadrants = PlayHost.Circle().Where(p => !(p.X > 360f && p.Y < 640f)).ToList();
        play.Drag(threeQuadrants);
        Assert.False(play.Game.IsWin);

        var farOutside = PlayHost.Hold(new Vector2(700f, 1200f), 45);
        play.Drag([.. PlayHost.Circle(), .. farOutside]);
        Assert.False(play.Game.IsWin);

        play.Drag(PlayHost.Circle());
        Assert.True(play.Game.IsWin);
    }

    [Theory]
    [InlineData(5.5f, 3.5f, "RT")] // 5.5 of the right edge's 6 from the origin; from the centre it would be 1.5 of 2
    [InlineData(3.8f, 3.5f, "LT")] // past the left edge's 2 from the origin; from the centre only 0.2 of 2
    [InlineData(4.2f, 3.5f, "")] // right quadrants measure against the right edge (6), not the left one (2)
    [InlineData(2.2f, 3.5f, "LT")] // left quadrants measure against the left edge: 2.2 of 2
    [InlineData(4.5f, 2.5f, "RB")] // bottom quadrants measure against the bottom edge: 2.5 of 1
    [InlineData(4.5f, 3.5f, "")]
    public void Edge_reach_is_measured_from_the_world_origin_against_the_edges_of_the_vertex_quadrant(float x, float y, string counted)
    {
        Show(3);
        var game = play.Game;
        // Off the origin, so the origin, the centre and each edge give different answers: x 2 to 6, y 1 to 5.
        game.spr!.Node.Position = new Vector3(4f, 3f, 0f);
        game.ButtonClear();

        game.CheckPointLine(new Vector3(x, y, 0f), 0.9f);

        Assert.Equal((counted == "LB", counted == "LT", counted == "RB", counted == "RT"), (game.isLB, game.isLT, game.isRB, game.isRT));
        Assert.Equal(counted.Length == 0 ? 0 : 1, game.index);
    }

    [Fact]
    public void A_stroke_that_reaches_only_the_last_corner_does_not_win_on_the_corners_of_the_stroke_before()
    {
        var threeQuadrants = PlayHost.Circle().Where(p => !(p.X > 360f && p.Y < 640f)).ToList();
        play.Drag(threeQuadrants);
        Assert.False(play.Game.IsWin);

        play.Drag(PlayHost.Hold(PlayHost.Centre + new Vector2(150f, -150f), 10));

        Assert.False(play.Game.IsWin);
        Assert.False(play.Game.isLB || play.Game.isLT || play.Game.isRB || play.Game.isRT);
        Assert.Equal(0, play.Game.index);
    }

    [Fact]
    public void Position_three_is_judged_by_the_first_of_its_two_records()
    {
        Show(3);

        Assert.Equal(0.5f, play.Game.item!.percentInside);
        Assert.False(play.Game.item.isLB);
    }

    private void Show(int position)
    {
        play.Game.LoadLevelSelect(position);
        play.Host.Step();
    }
}
