using System.Runtime.InteropServices;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Keeps the C heap from hoarding the large blocks the game frees all the time (picture rasters, and the software GL
/// driver's copies of textures, a few megabytes each). glibc raises its mmap threshold each time such a block is
/// freed, after which blocks that size come from its heaps and stay there once freed: resident memory then grows
/// with every level. A fixed threshold sends them back to the system when freed. Other C libraries are left alone.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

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

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
