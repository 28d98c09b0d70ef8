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
