/*
 * Checks how the scroll position answers the pointer, the wheel and the keys. Each test gets its
 * own host and a 40-row ProbeList, whose furthest position is 40 × 80 − 600 = 2600 pixels, feeds
 * it input through the host and reads position and velocity. Moving the pointer up raises the
 * position. Wheel and key moves glide over several frames, so Settle has to run before an exact
 * position is compared.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine.Scrolling;

/// <summary>Scrolling a list by drag (with its fling and elastic edges), by the wheel and by the keys.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ProbeList list;

    public ScrollViewTests() => list = new ProbeList(host, rows: 40);

    public void Dispose() => host.Dispose();

    private ScrollView View => list.View;

    // From the middle of the viewport, up or down by this many pixels, one frame per step of 10.
    private void Drag(float by, bool release = true)
    {
        var from = ProbeList.Centre;
        host.Press(from);
        // A drag of 300 becomes 30 moves. Below 10 pixels the count is 0 and the pointer would not
        // move at all.
        var steps = (int)MathF.Abs(by / 10f);
        for (var i = 1; i <= steps; i++)
            host.MoveAlong([from + new Vector2(0f, by * i / steps)]);
        if (release)
            host.Release();
    }

    [Fact]
    public void A_drag_carries_the_content_with_the_pointer_and_the_fling_after_it_slows_to_a_stop()
    {
        Drag(300f, release: false);
        Assert.Equal(300f, View.Position, 0.01f);
        Assert.True(View.IsDragging);

        host.Release();
        var atRelease = View.Position;
        host.Step();
        var speedAfterRelease = View.Velocity;
        // Ten pixels a frame at 60 frames a second is 600 pixels a second; the limit of 450 leaves
        // room for slowing in the first frame.
        Assert.True(speedAfterRelease > 450f, $"the fling starts at {speedAfterRelease} px/s");
        host.StepSeconds(0.5f);
        Assert.True(View.Velocity < speedAfterRelease * 0.5f && View.Position > atRelease + 100f);
        Assert.True(host.Until(() => View.Velocity == 0f, 600), "the fling never stopped");
        var stopped = View.Position;
        host.Step(30);
        Assert.Equal(stopped, View.Position);
        Assert.InRange(stopped, atRelease, View.MaxPosition);
    }

    [Fact]
    public void Held_still_before_the_release_the_drag_gives_no_fling()
    {
        Drag(200f, release: false);
        // Half a second at rest has to wear off the speed of the drag before the release.
        host.Step(30);
        host.Release();
        var at = View.Position;

        host.Step(60);

        Assert.Equal(at, View.Position, 0.5f);
    }

    /// <summary>
    /// Only the sign picks the end: 3300 makes the test start at the furthest position, and is then
    /// replaced by a drag of 300.
    /// </summary>
    [Theory]
    [InlineData(-300f)]
    [InlineData(3300f)]
    public void Past_either_end_the_content_follows_the_drag_less_and_less_and_springs_back_on_release(float by)
    {
        var top = by < 0f;
        if (!top)
        {
            View.ScrollTo(View.MaxPosition);
            by = 300f;
        }
        Drag(by / 3f, release: false);
        var third = MathF.Abs(Overshoot());
        // Both distances are measured from the centre, where the press was, so this takes the same
        // drag from a third of its length to the whole.
        host.MoveAlong([ProbeList.Centre + new Vector2(0f, by)]);
        var whole = MathF.Abs(Overshoot());

        // A pull of 100 pixels may carry the content 20 to 60 past the end, and one of 300 at most
        // 150, so the share that gets through is capped lower as the pull grows.
        Assert.InRange(third, 20f, 100f * 0.6f);
        Assert.InRange(whole, third, 300f * 0.5f);
        host.Release();
        Assert.True(host.Until(() => Overshoot() == 0f, 60), $"still {Overshoot()} past the end a second after the release");
        Assert.Equal(top ? 0f : View.MaxPosition, View.Position);

        // Negative above the top, positive beyond the bottom, and exactly 0 within the range,
        // which is what the wait for the spring-back relies on.
        float Overshoot() => View.Position < 0f ? View.Position : View.Position > View.MaxPosition ? View.Position - View.MaxPosition : 0f;
    }

    [Fact]
    public void A_drag_never_clicks_the_row_it_started_on_while_a_tap_with_a_small_wobble_does()
    {
        var second = list.MiddleOf(1);
        host.Press(second);
        host.MoveAlong([second + new Vector2(0f, 20f), second + new Vector2(0f, 60f)]);
        host.Release();
        View.ScrollTo(0f);
        // A flick: down in one frame, up far away in the next.
        host.Press(list.MiddleOf(3));
        host.ReleaseAt(list.MiddleOf(3) + new Vector2(0f, 80f));
        View.ScrollTo(0f);
        var fifth = list.MiddleOf(5);
        host.Press(fifth);
        // This is about 8.5 pixels from the press and still a tap. Rows count from 0, so the click
        // is recorded as 5.
        host.MoveAlong([fifth + new Vector2(6f, -6f)]);
        host.Release();

        Assert.Equal([5], list.AllViews().SelectMany(r => r.Clicked));
    }

    [Fact]
    public void The_wheel_over_the_list_and_the_keys_glide_it_by_steps_and_pages_within_its_ends()
    {
        var max = View.MaxPosition;
        host.MoveAlong([ProbeList.Centre]);

        host.Wheel(-2f);
        Settle();
        Assert.Equal(2 * View.WheelStep, View.Position);
        host.PressKeys(NavigationKeys.Down);
        Settle();
        Assert.Equal(2 * View.WheelStep + View.KeyStep, View.Position);
        host.PressKeys(NavigationKeys.PageDown);
        Settle();
        // A page is one key step less than the viewport height, so that much of the previous view
        // stays in sight.
        Assert.Equal(2 * View.WheelStep + View.KeyStep + (View.ViewportHeight - View.KeyStep), View.Position);
        host.PressKeys(NavigationKeys.End);
        Settle();
        Assert.Equal(max, View.Position);
        // Input past the end must not be stored up: the single wheel step back that follows has to
        // move the list by its full amount.
        host.PressKeys(NavigationKeys.PageDown | NavigationKeys.Down);
        host.Wheel(-3f);
        Settle();
        Assert.Equal(max, View.Position);
        host.Wheel(1f);
        Settle();
        Assert.Equal(max - View.WheelStep, View.Position);
        host.PressKeys(NavigationKeys.Home);
        Settle();
        Assert.Equal(0f, View.Position);
        host.PressKeys(NavigationKeys.Up | NavigationKeys.PageUp);
        Settle();
        Assert.Equal(0f, View.Position);
    }

    /// <summary>
    /// Gives the glide two seconds of frames to end, and fails with the position reached if it has
    /// not.
    /// </summary>
    private void Settle() => Assert.True(host.Until(() => View.IsSettled, 120), $"still moving at {View.Position}");

    [Fact]
    public void The_wheel_away_from_the_list_or_under_an_overlay_on_top_moves_nothing()
    {
        // The viewport covers x 160 to 560 and y 340 to 940, so this point lies outside it.
        host.MoveAlong([new Vector2(40f, 40f)]);
        host.Wheel(-2f);
        Settle();
        Assert.Equal(0f, View.Position);

        var overlay = host.Engine.CreateNode("popup");
        host.Engine.Back.Push(overlay, () => { });
        host.MoveAlong([ProbeList.Centre]);
        host.Wheel(-2f);
        host.PressKeys(NavigationKeys.PageDown);
        Settle();
        Assert.Equal(0f, View.Position);

        // An entry of the back stack that holds the list leaves the keys to it.
        host.Engine.Back.Push(list.Viewport.Parent!, () => { });
        host.PressKeys(NavigationKeys.PageDown);
        Settle();
        Assert.Equal(View.ViewportHeight - View.KeyStep, View.Position);
    }

    [Fact]
    public void The_wheel_and_keys_reach_the_frame_they_are_fed_for_and_no_other()
    {
        var probe = host.Engine.CreateNode("probe").AddBehaviour<InputProbe>();

        host.Wheel(1.5f);
        host.PressKeys(NavigationKeys.PageUp | NavigationKeys.Home);
        host.Step();

        // Three calls give three entries: Wheel and PressKeys each run one frame of their own, and
        // the plain Step after them must see neither input.
        Assert.Equal([(1.5f, NavigationKeys.None), (0f, NavigationKeys.PageUp | NavigationKeys.Home), (0f, NavigationKeys.None)], probe.Heard);
    }
}
