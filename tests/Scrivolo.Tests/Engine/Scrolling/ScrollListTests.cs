/*
 * Exercises a list that keeps views only for rows near the visible part, with ProbeList as its
 * data source on a headless host. Tests move the list by input, by ScrollTo or by a reload.
 * AssertShowsWhatIsInSight then works out from the scroll position alone which rows should show,
 * and compares them with the list's own views. Other checks count row objects, clicks, draw calls
 * and allocated bytes.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Rendering;
using Xunit;

namespace Scrivolo.Tests.Engine.Scrolling;

/// <summary>The virtualised list: row views recycled as it scrolls, placed where their rows are, clipped to the viewport.</summary>
public sealed class ScrollListTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Every shown view is its own row, the rows in sight are all shown and in order, and no hidden view is active.
    private static void AssertShowsWhatIsInSight(ProbeList list)
    {
        var shown = list.List.ShownRows;
        // Position is how far the content has moved up, in pixels, and a drag can take it past
        // either end, hence the clamps to row 0 and to the row count.
        var top = Math.Max(0f, list.View.Position) / ProbeList.RowPixels;
        var bottom = Math.Min(list.Rows, (list.View.Position + ProbeList.ViewportSize.Y) / ProbeList.RowPixels);
        var first = (int)MathF.Floor(top);
        // At position 60 the viewport spans 0.75 to 8.25 rows, so rows 0 to 8 show. At 40 it ends
        // at exactly 8, and row 8, which only touches the edge, is not counted.
        var last = Math.Min(list.Rows - 1, (int)MathF.Ceiling(bottom) - 1);
        Assert.Equal(Enumerable.Range(first, last - first + 1), shown.Select(r => r.DataIndex));
        foreach (var row in shown)
        {
            Assert.True(row.Node.ActiveSelf);
            Assert.Equal(list.NameOf(row.DataIndex), row.Node.Name);
            Assert.Equal(list.MiddleOf(row.DataIndex).Y, row.Node.Position.Y, 0.01f);
        }
        Assert.All(list.AllViews().Except(shown), r => Assert.False(r.Node.ActiveSelf));
    }

    [Fact]
    public void Scrolling_through_150_rows_by_wheel_keys_drag_and_fling_lives_on_the_rows_in_sight_plus_two_at_most()
    {
        var list = new ProbeList(host, rows: 150);
        // The wheel acts on what is under the pointer, so the pointer has to rest over the list
        // first.
        host.MoveAlong([ProbeList.Centre]);
        var seen = list.List.ShownRows.Select(r => r.DataIndex).ToHashSet();

        // The end is at 150 × 80 − 600 = 11400 pixels. The cap of 200 steps keeps a list that
        // stops moving from looping forever.
        for (var step = 0; step < 200 && list.View.Position < list.View.MaxPosition; step++)
        {
            if (step % 3 == 0)
                host.Wheel(-1f);
            else if (step % 3 == 1)
                host.PressKeys(NavigationKeys.PageDown);
            else
                host.Drag([ProbeList.Centre, ProbeList.Centre + new Vector2(0f, 60f), ProbeList.Centre + new Vector2(0f, 160f)]);
            host.Step(3);
            AssertShowsWhatIsInSight(list);
            seen.UnionWith(list.List.ShownRows.Select(r => r.DataIndex));
        }
        var end = list.View.Position;
        host.PressKeys(NavigationKeys.Home);
        Assert.True(host.Until(() => list.View.IsSettled, 120));
        AssertShowsWhatIsInSight(list);

        Assert.True(150 == seen.Count, $"saw {seen.Count} rows, ending at {end} of {list.View.MaxPosition}");
        // Fit is 7, since 7.5 rows span the viewport; up to nine views are needed when rows are
        // cut at both edges.
        Assert.InRange(list.List.RowObjectCount, ProbeList.Fit, ProbeList.Fit + 2);
        Assert.Equal(list.List.RowObjectCount, list.AllViews().Count());
    }

    /// <summary>
    /// With 150 rows the furthest position is 11400. Factor 1 gives 11400 / 80 = 142.5, so row 142
    /// comes first; factor 0.5 gives 5700 / 80 = 71.25, so row 71.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 142)]
    [InlineData(0.5f, 71)]
    public void A_reload_asks_the_source_again_and_shows_the_list_at_the_factor_asked(float factor, int firstShown)
    {
        var list = new ProbeList(host, rows: 20);
        list.View.ScrollTo(500f);
        host.Step();
        // Setting Rows tells the list nothing; the reload is what makes it ask for the new count.
        list.Rows = 150;

        list.List.ReloadData(factor);

        Assert.Equal(150, list.List.RowCount);
        Assert.Equal(150 * ProbeList.RowPixels, list.View.ContentHeight);
        Assert.Equal(firstShown, list.List.ShownRows[0].DataIndex);
        AssertShowsWhatIsInSight(list);
    }

    [Fact]
    public void A_list_shorter_than_its_viewport_shows_every_row_and_springs_back_from_a_drag()
    {
        // Three rows take 240 of the 600 pixels, so there is nowhere to scroll and the list must
        // come to rest at 0.
        var list = new ProbeList(host, rows: 3);
        Assert.Equal(3, list.List.ShownRows.Count);

        host.Drag([ProbeList.Centre, ProbeList.Centre + new Vector2(0f, 50f), ProbeList.Centre + new Vector2(0f, 120f)]);
        Assert.True(host.Until(() => list.View.IsSettled, 120));

        Assert.Equal(0f, list.View.Position);
        Assert.Equal(3, list.List.RowObjectCount);
        list.Rows = 0;
        list.List.ReloadData();
        Assert.Empty(list.List.ShownRows);
        Assert.All(list.AllViews(), r => Assert.False(r.Node.ActiveSelf));
    }

    [Fact]
    public void The_rows_are_drawn_only_inside_the_viewport_and_catch_the_pointer_only_there()
    {
        var list = new ProbeList(host, rows: 40);
        list.View.ScrollTo(ProbeList.RowPixels * 0.5f);
        host.Step();
        var viewport = new ClipRect(ProbeList.Centre.X - 200f, ProbeList.Centre.Y - 300f, 400f, 600f);

        var rows = host.Renderer.Calls.Where(c => c.Kind == DrawKind.Rect).ToList();
        // The viewport has an image too, in a clear colour, so equal counts also mean that it drew
        // no rectangle.
        Assert.Equal(list.List.ShownRows.Count, rows.Count);
        Assert.All(rows, c => Assert.Equal(viewport, c.Clip));
        // Row 0 is half out of sight at the top: a press above the viewport, on its hidden half, is not a click on it.
        var hiddenHalf = new Vector2(ProbeList.Centre.X, ProbeList.ViewportTop + 20f);
        host.Tap(hiddenHalf);
        host.Tap(list.MiddleOf(2));
        Assert.Equal([2], list.AllViews().SelectMany(r => r.Clicked));
    }

    [Fact]
    public void Scrolling_back_and_forth_allocates_nothing_once_every_row_has_been_seen()
    {
        var list = new ProbeList(host, rows: 150);
        host.MoveAlong([ProbeList.Centre]);
        void Cycle()
        {
            host.PressKeys(NavigationKeys.End);
            host.Step(40);
            for (var i = 0; i < 6; i++)
            {
                host.Wheel(3f);
                host.Step(8);
            }
            host.PressKeys(NavigationKeys.Home);
            host.Step(40);
        }
        // Two warm-up cycles let row views and cached names be made. Each cycle ends at the top,
        // where it began, so the measured one repeats the same path.
        Cycle();
        Cycle();

        Assert.Equal(0, SteadyAllocation.Bytes(Cycle));
    }
}
