using System.Diagnostics;
using Scrivolo.Desktop.Window;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(60, 61)]
    [InlineData(144, 145)]
    public void The_cap_follows_the_display_just_above_its_rate_or_60_when_it_has_none(int display, int rate) =>
        Assert.Equal(rate, new FramePacer(display).Rate);

    [Fact]
    public void Frames_that_do_no_work_still_come_no_faster_than_the_cap()
    {
        var pacer = new FramePacer(0);
        pacer.Wait();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 30; i++)
            pacer.Wait();

        // Sleep wakes at whole milliseconds, so a frame may start up to one early; the deadlines keep the average.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(29 / 60.0), $"30 frames took {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    [Fact]
    public void A_late_frame_is_not_followed_by_a_rush_of_catch_up_frames()
    {
        var pacer = new FramePacer(0);
        pacer.Wait();
        Thread.Sleep(200);
        Assert.Equal(0, pacer.Wait());

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 6; i++)
            pacer.Wait();
        // Catching up would run them all at once. A busy machine may hold the thread up for a frame before the clock
        // starts, after which the first comes at once and sleeps waking early shave the rest: four frames' time is safe.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(4 / 60.0), $"6 frames after a stall took {clock.Elapsed.TotalMilliseconds:0} ms");
    }
}
