/*
 * Schedules calls on the engine's timers, steps an exact number of frames and checks from a list
 * which callbacks ran. Each test has its own host, so no timers carry over.
 */
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>The outside services' timed calls: frames of unscaled time decide them, never the wall clock.</summary>
public sealed class TimerCallsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_call_runs_in_the_frame_its_time_is_up_even_while_game_time_is_paused()
    {
        var ran = new List<long>();
        host.Engine.Time.TimeScale = 0f;
        host.Engine.Timers.After(0.5, () => ran.Add(host.Engine.Time.FrameCount));

        // 0.5 s is 30 frames of 1/60 s: 29 leave the call waiting and one more runs it.
        host.Step(29);
        Assert.Empty(ran);
        host.Step();

        Assert.Equal([30L], ran);
        Assert.Equal(0, host.Engine.Timers.Count);
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_a_call_made_by_a_call_waits_for_the_next_frame()
    {
        var ran = new List<string>();
        var cancelled = host.Engine.Timers.After(0.1, () => ran.Add("cancelled"));
        host.Engine.Timers.After(0, () =>
        {
            ran.Add("first");
            // Scheduled from inside a running call: even with zero delay it must not join the same
            // frame.
            host.Engine.Timers.After(0, () => ran.Add("chained"));
        });
        cancelled.Cancel();

        host.Step();
        Assert.Equal(["first"], ran);
        // Ten frames go past the 0.1 s (six frames) at which the cancelled call would have run.
        host.Step(10);

        Assert.Equal(["first", "chained"], ran);
        Assert.True(cancelled.IsCancelled && !cancelled.IsDone);
    }
}
