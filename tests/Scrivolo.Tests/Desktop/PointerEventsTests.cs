using System.Numerics;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Scrivolo.Engine.Input;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// The mouse button's presses and releases, as the window heard them between frames, handed to the game a frame at a
/// time: every one arrives, in order, and a press and release that came together are a click in one frame.
/// </summary>
public sealed class PointerEventsTests
{
    private static readonly Letterbox Box = Letterbox.Fit(540, 960, CanvasSize.Portrait);

    // Frames as the game sees them: C a click (press and release at once), P a press, R a release, H held, - nothing.
    [Theory]
    [InlineData("", "", "-")]
    [InlineData("du", "", "C -")]
    [InlineData("dudu", "", "C C -")]
    [InlineData("d", "", "P H")]
    [InlineData("dud", "", "C P H")]
    [InlineData("d", "ud", "P H | R P H")]
    [InlineData("d", "udu", "P H | R C -")]
    [InlineData("uu", "", "-")]
    [InlineData("ddu", "", "P R -")]
    public void Each_frame_shows_what_it_can_and_the_rest_waits_for_the_next(string before, string between, string frames)
    {
        var events = new PointerEvents();
        var input = new PointerInput();
        var seen = new List<string>();

        foreach (var (batch, index) in new[] { before, between }.Select((b, i) => (b, i)))
        {
            if (index == 1 && between.Length == 0)
                break;
            if (index == 1)
                seen.Add("|");
            var down = Replay(events, input, batch, seen);
            // Once nothing waits, the frame after shows the button as the window sees it.
            events.Feed(input, Box, Vector2.Zero, down);
            seen.Add(Describe(input));
        }

        Assert.Equal(frames, string.Join(' ', seen));
    }

    [Fact]
    public void A_click_lands_where_the_pointer_was_when_it_was_pressed_not_where_it_is_now()
    {
        var events = new PointerEvents();
        var input = new PointerInput();
        events.Add(pressed: true, new Vector2(100, 200));
        events.Add(pressed: false, new Vector2(100, 200));

        events.Feed(input, Box, new Vector2(400, 50), buttonDown: false);

        Assert.Equal(Box.ToCanvas(new Vector2(100, 200)), input.Position);
        Assert.True(input.Pressed && input.Released);
    }

    [Fact]
    public void A_queue_that_ran_full_keeps_its_first_clicks_and_follows_the_window_once_empty()
    {
        var events = new PointerEvents();
        var input = new PointerInput();
        for (var i = 0; i < PointerEvents.Capacity; i++)
            events.Add(pressed: i % 2 == 0, Vector2.Zero);
        // The release of this press is lost: the window says the button is down again, then up.
        events.Add(pressed: true, Vector2.Zero);

        var clicks = 0;
        while (events.Count > 0)
        {
            events.Feed(input, Box, Vector2.Zero, buttonDown: true);
            clicks += input.Pressed && input.Released ? 1 : 0;
        }
        events.Feed(input, Box, Vector2.Zero, buttonDown: true);
        Assert.True(input.Pressed);
        events.Feed(input, Box, Vector2.Zero, buttonDown: false);

        Assert.Equal(PointerEvents.Capacity / 2, clicks);
        Assert.True(input.Released);
    }

    // Adds the changes ('d' a press, 'u' a release) as the window hears them between two frames, then runs frames
    // until none waits; returns whether the button is down after them, as the window would say.
    private static bool Replay(PointerEvents events, PointerInput input, string changes, List<string> seen)
    {
        var down = false;
        foreach (var change in changes)
        {
            events.Add(change == 'd', new Vector2(10, 20));
            down = change == 'd';
        }
        while (events.Count > 0)
        {
            var waiting = events.Count;
            events.Feed(input, Box, Vector2.Zero, down);
            if (events.Count == 0 && waiting > 0 && !input.Pressed && !input.Released)
                break;
            seen.Add(Describe(input));
        }
        return down;
    }

    private static string Describe(PointerInput input) => (input.Pressed, input.Released, input.Held) switch
    {
        (true, true, _) => "C",
        (true, false, _) => "P",
        (false, true, _) => "R",
        (false, false, true) => "H",
        _ => "-",
    };
}
