/*
 * Feeds WindowShow one call per frame and checks which calls ask for a present, since each answer
 * depends on the calls before it.
 */
using Scrivolo.Desktop.Window;
using Scrivolo.Engine;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class WindowShowTests
{
    private static readonly Letterbox Window = Letterbox.Fit(540, 960, CanvasSize.Portrait);

    [Fact]
    public void A_still_canvas_is_shown_again_only_twice_a_second()
    {
        var show = new WindowShow();
        var shown = Enumerable.Range(0, 90).Select(frame => show.NeedsPresent(canvasChanged: frame == 0, Window)).ToArray();

        // Only frame 0 changes the canvas; the quiet frames after it present at every thirtieth,
        // and the next, 90, lies past the range.
        Assert.Equal([0, 30, 60], shown.Select((s, i) => (s, i)).Where(x => x.s).Select(x => x.i));
    }

    [Fact]
    public void A_changed_canvas_or_a_resized_window_is_shown_at_once()
    {
        var show = new WindowShow();
        show.NeedsPresent(true, Window);

        Assert.False(show.NeedsPresent(false, Window));
        Assert.True(show.NeedsPresent(true, Window));
        Assert.True(show.NeedsPresent(false, Letterbox.Fit(800, 960, CanvasSize.Portrait)));
        // The new size was remembered by the call before, so repeating it asks for nothing.
        Assert.False(show.NeedsPresent(false, Letterbox.Fit(800, 960, CanvasSize.Portrait)));
    }
}
