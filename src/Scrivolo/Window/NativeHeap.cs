using System.Runtime.InteropServices;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Keeps the C heap from hoarding the large blocks the game frees all the time (picture rasters, and the software GL
/// driver's copies of textures, a few megabytes each). glibc raises its mmap threshold each time such a block is
/// freed, after which blocks that size come from its heaps and stay there once freed: resident memory then grows
/// with every level. A fixed threshold sends them back to the system when freed. Small blocks freed in the middle
/// of a heap (a level's worth of the driver's and Skia's bookkeeping) stay resident until the heap is trimmed, which
/// <see cref="TrimSoon"/> does on a worker once a level has been let go. Other C libraries are left alone.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    private static int trimming;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
        }
    }

    /// <summary>
    /// Gives the free pages inside the C heaps back to the system, on a worker; at most one trim runs at a time. The
    /// trim started, or null when one is running already or there is nothing to trim this way.
    /// </summary>
    public static Task? TrimSoon()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref trimming, 1) == 1)
            return null;
        return Task.Run(static () =>
        {
            try
            {
                _ = malloc_trim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: nothing to trim this way.
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
