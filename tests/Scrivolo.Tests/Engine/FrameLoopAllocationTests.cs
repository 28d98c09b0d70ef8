/*
 * Holds the frame loop to zero managed allocation by stepping the busy FrameLoopScene and
 * comparing the thread's allocated bytes.
 */
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class FrameLoopAllocationTests
{
    [Fact]
    public void A_busy_frame_allocates_nothing_once_warmed_up()
    {
        using var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures") });
        FrameLoopScene.Build(host.Engine, objects: 500, tweens: 20);
        // Warm-up frames come before the first reading, so one-time costs such as growing buffers
        // are not counted.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(20, host.Engine.Tweens.ActiveCount);
        Assert.True(host.Renderer.Calls.Count > 500);
    }
}
