using System.Diagnostics;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Keeps the window from drawing faster than the display can show. Drivers that wait for vsync set the pace
/// themselves; software drivers (and virtual displays) do not, and would render flat out on every core. Frames are
/// due at fixed times, so waking a little early or late never drifts the rate; a frame that runs late moves the
/// schedule instead of being followed by a rush of catch-up frames.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate when the display does not say its own.</summary>
    public const int DefaultRate = 60;

    // A cap just above the display's reported (rounded) rate never delays a frame the driver already paced.
    private const int AboveDisplay = 1;

    private long interval;
    private long due;

    public FramePacer(int displayRate) => SetDisplayRate(displayRate);

    /// <summary>Frames a second the window is held to.</summary>
    public int Rate { get; private set; }

    /// <summary>Follows the display the window is on; 0 means its rate is not known.</summary>
    public void SetDisplayRate(int displayRate)
    {
        var rate = displayRate > 0 ? displayRate + AboveDisplay : DefaultRate;
        if (rate == Rate)
            return;
        Rate = rate;
        interval = Stopwatch.Frequency / rate;
    }

    /// <summary>Called once a frame is shown: sleeps until the next one is due; returns the <see cref="Stopwatch"/> ticks it slept.</summary>
    public long Wait()
    {
        var now = Stopwatch.GetTimestamp();
        // Over a frame behind: start the next one at once and pace from there.
        due = due == 0 || now - due > interval ? now : due + interval;
        var left = due - now;
        if (left <= 0)
            return 0;
        // Sleep counts whole milliseconds, so this wakes a little early; the fixed deadlines absorb it.
        Thread.Sleep(TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
        return Stopwatch.GetTimestamp() - now;
    }
}
