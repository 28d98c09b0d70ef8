using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Routines;

/// <summary>
/// One-shot calls after seconds of unscaled frame time, for services that own no scene object: a simulated network's
/// latency, a request's time limit. They run in the frame (after the scheduled calls), so the host's frames decide when
/// they fire, and a paused game (time scale 0) still gets its answers. Main thread only.
/// </summary>
public sealed class TimerCalls
{
    private readonly List<TimerCall> pending = [];

    /// <summary>Number of calls waiting.</summary>
    public int Count => pending.Count;

    /// <summary>
    /// Runs <paramref name="call"/> once <paramref name="seconds"/> have passed; 0 runs it in this frame's pass when that
    /// is still to come, otherwise in the next frame's.
    /// </summary>
    public TimerCall After(double seconds, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var timer = new TimerCall(call, Math.Max(0.0, seconds));
        pending.Add(timer);
        return timer;
    }

    /// <summary>Runs the calls that are due, in the order they were made; calls made during the pass wait for the next frame.</summary>
    internal void Update(float unscaledDelta)
    {
        if (pending.Count == 0)
            return;
        var count = pending.Count;
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var timer = pending[i];
            if (i < count && !timer.IsCancelled)
            {
                timer.SecondsLeft -= unscaledDelta;
                if (timer.SecondsLeft <= TimingTolerance.Seconds)
                {
                    Fire(timer);
                    continue;
                }
            }
            if (!timer.IsCancelled)
                pending[kept++] = timer;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private static void Fire(TimerCall timer)
    {
        timer.IsDone = true;
        try
        {
            timer.Call();
        }
        catch (Exception e)
        {
            Log.Error($"A timed call of an outside service threw {e.GetType().Name}: {e.Message}; the game goes on.{Environment.NewLine}{e.StackTrace}");
        }
    }
}
