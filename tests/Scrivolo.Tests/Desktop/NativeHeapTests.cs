using System.Runtime.InteropServices;
using Scrivolo.Desktop.Window;
using Xunit;

namespace Scrivolo.Tests.Desktop;

[Collection(ProcessMemoryCollection.Name)]
public sealed class NativeHeapTests
{
    [Fact]
    public async Task A_trim_gives_the_pages_freed_in_the_middle_of_the_C_heap_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // 24 MB of small blocks, as a level's worth of a driver's bookkeeping, freed but for the last one, which keeps
        // the heap from simply shrinking at its end.
        const int count = 24 * 1024;
        var blocks = new IntPtr[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(1000);
            Marshal.Copy(new byte[1000], 0, blocks[i], 1000);
        }
        for (var i = 0; i < count - 1; i++)
            Marshal.FreeHGlobal(blocks[i]);
        var before = Resident();

        var trim = NativeHeap.TrimSoon();
        Assert.NotNull(trim);
        await trim.WaitAsync(TimeSpan.FromSeconds(30));
        var after = Resident();
        Marshal.FreeHGlobal(blocks[^1]);

        Assert.True(before - after > 8L << 20, $"resident memory went from {before >> 20} MB to {after >> 20} MB");
    }

    private static long Resident() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
