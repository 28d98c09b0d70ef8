namespace Scrivolo.Tests;

/// <summary>
/// Bytes a piece of steady-state work allocates on this thread: the least of a few runs, so a one-off in the runtime
/// (a method tiering up, a lazily made cache) on a loaded machine is not taken for an allocation the work makes every
/// time; work that allocates every run still shows in every run.
/// </summary>
internal static class SteadyAllocation
{
    private const int Runs = 3;

    public static long Bytes(Action work)
    {
        var least = long.MaxValue;
        for (var run = 0; run < Runs && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
