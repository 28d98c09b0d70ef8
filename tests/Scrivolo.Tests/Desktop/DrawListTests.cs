/*
 * Tests the recorded list of draws that decides whether a frame must be painted again. Frame
 * builds a list from default values with at most a few changed, and Record fills it with one
 * texture and one line. The first test compares such lists through SameAs; the second records into
 * a single list over and over and measures the memory allocated. Both use Record, so the frame
 * that is compared is also the one that is measured.
 */
using System.Numerics;
using Raylib_cs;
using Scrivolo.Desktop.Rendering;
using Xunit;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Tests.Desktop;

/// <summary>A frame that draws exactly what the last one drew leaves the canvas alone; any difference redraws it.</summary>
public sealed class DrawListTests
{
    private static readonly RlColor Ink = new(47, 58, 143, 255);

    [Fact]
    public void The_same_draws_are_the_same_frame_and_any_change_is_a_new_one()
    {
        // Two lists built separately must be equal, so SameAs has to compare contents and not
        // references.
        var last = Frame();
        Assert.True(Frame().SameAs(last));

        // Each line changes one argument, by as little as half a pixel or one step of alpha, so a
        // field left out of the comparison shows up by itself.
        Assert.False(Frame(texture: 8).SameAs(last));
        Assert.False(Frame(x: 100.5f).SameAs(last));
        Assert.False(Frame(alpha: 254).SameAs(last));
        Assert.False(Frame(lineEnd: new Vector2(301, 400)).SameAs(last));
        // The first three points are the same and only the count differs, which a comparison of
        // the shared points alone would miss.
        Assert.False(Frame(extraPoint: true).SameAs(last));
        Assert.False(Frame(clear: new RlColor(0, 0, 0, 255)).SameAs(last));
        Assert.False(Frame(clip: new Rectangle(60, 240, 600, 800)).SameAs(last));
        // A clipped frame must also equal its twin; without this check, a comparison that always
        // failed on clips would pass the lines around it.
        Assert.True(Frame(clip: new Rectangle(60, 240, 600, 800)).SameAs(Frame(clip: new Rectangle(60, 240, 600, 800))));
        Assert.False(Frame(clip: new Rectangle(60, 240, 600, 801)).SameAs(Frame(clip: new Rectangle(60, 240, 600, 800))));
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing_once_the_lists_have_grown()
    {
        var list = new DrawList();
        // This first recording lets the lists grow, so it must come before the counter is read.
        Record(list, 7, 100f, 255, new Vector2(300, 400), false, new RlColor(245, 237, 224, 255));
        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Record(list, 7, 100f, 255, new Vector2(300, 400), false, new RlColor(245, 237, 224, 255));
        // Zero bytes over 100 frames means that Begin empties the lists but keeps their capacity.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Vectors and colours cannot be default values of parameters, so null stands for the usual one
    /// and is replaced below.
    /// </summary>
    private static DrawList Frame(uint texture = 7, float x = 100f, byte alpha = 255, Vector2? lineEnd = null, bool extraPoint = false, RlColor? clear = null,
        Rectangle? clip = null)
    {
        var list = new DrawList();
        Record(list, texture, x, alpha, lineEnd ?? new Vector2(300, 400), extraPoint, clear ?? new RlColor(245, 237, 224, 255));
        if (clip is { } area)
        {
            // The area applies to draws added after it, and null lifts it again, so only this
            // second line is clipped.
            list.AddScissor(area);
            list.AddLine([new(120, 120), new(130, 140)], 8f, Ink, 1280f);
            list.AddScissor(null);
        }
        return list;
    }

    private static void Record(DrawList list, uint texture, float x, byte alpha, Vector2 lineEnd, bool extraPoint, RlColor clear)
    {
        // Begin starts a new frame in the same list, so it has to come before anything is added.
        list.Begin(clear);
        list.Add(new DrawCommand
        {
            Kind = CommandKind.Texture,
            Texture = new Texture2D { Id = texture, Width = 720, Height = 900 },
            Source = new Rectangle(0, 0, 720, 900),
            Destination = new Rectangle(x, 190, 720, 900),
            Color = new RlColor(alpha, alpha, alpha, alpha),
        });
        // A span keeps the points off the heap, so the allocation test measures the list and not
        // its input. Without extraPoint the last point is cut off.
        Span<Vector2> points = [new(100, 100), new(200, 250), lineEnd, new(320, 420)];
        list.AddLine(extraPoint ? points : points[..3], 16f, Ink, 1280f);
    }
}
