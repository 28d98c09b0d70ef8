/*
 * Loads the demo scene into a headless host, samples the bar's fill at five moments half a fill
 * apart, then compares the renderer's last draw calls and the caption with the bar's own state.
 * The same host then runs on to measure allocation, so the scene is already warm by that point.
 */
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Rendering;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class StackDemoSceneTests
{
    [Fact]
    public void The_bar_fills_and_empties_for_ever_and_what_is_drawn_follows_it_without_allocating()
    {
        using var host = new HeadlessHost();
        StackDemoScene.Register(host.Engine.Scenes);
        host.Engine.Scenes.Load(StackDemoScene.Name);
        host.Step();
        var bar = host.Engine.FindFirst<StackDemoBar>()!;
        // The number of frames in half a fill, rounded to whole frames.
        var half = (int)Math.Round(StackDemoBar.FillSeconds / HeadlessHost.FrameDelta / 2);

        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // One frame has already run to bring the scene up, so the first stretch is one
            // shorter.
            host.Step(i == 0 ? half - 1 : half);
            seen.Add(bar.Fill!.FillAmount);
        }

        // Half way up, full, half way down, empty, half way up again.
        Assert.InRange(seen[0], 0.6f, 0.95f);
        Assert.Equal(1f, seen[1], 2);
        Assert.InRange(seen[2], 0.05f, 0.95f);
        Assert.InRange(seen[3], 0f, 0.05f);
        // A full cycle is four halves, so the fifth sample must repeat the first.
        Assert.Equal(seen[0], seen[4], 3);
        var drawnFill = Assert.Single(host.Renderer.Calls, c => c is { Kind: DrawKind.Sprite, What: "Art/Demo/bar-fill" });
        Assert.Equal(bar.Fill!.FillAmount, drawnFill.Amount);
        Assert.Contains(host.Renderer.Calls, c => c is { Kind: DrawKind.Sprite, What: "Art/Demo/sketchbook" });
        Assert.Contains(host.Renderer.Calls, c => c is { Kind: DrawKind.Text, What: "Scrivolo" });
        Assert.Equal($"{MathF.Round(bar.Fill.FillAmount * 100f)}%", bar.Caption!.Content);

        Assert.Equal(0, SteadyAllocation.Bytes(() => host.Step(240)));
    }
}
