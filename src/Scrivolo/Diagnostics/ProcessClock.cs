using System.Diagnostics;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Desktop.Diagnostics;

internal static class ProcessClock
{
    /// <summary>Seconds since this process started, so a frame log counts the runtime's own start-up too.</summary>
    public static double SecondsSinceStart(IClock clock) =>
        Math.Max(0, (clock.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds);
}
