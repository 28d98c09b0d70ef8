using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Xunit;
using Color = Scrivolo.Engine.Rendering.Color;

namespace Scrivolo.Tests.Desktop;

/// <summary>A stroke on the canvas: painted along all its length whichever way it turns, and cheap for the driver however long it is.</summary>
[Collection(WindowCollection.Name)]
public sealed class StrokeDrawingTests
{
    private static readonly Color Paper = new(0.96f, 0.93f, 0.88f, 1f);
    private static readonly Color Ink = new(0.18f, 0.23f, 0.56f, 1f);
    private static readonly Color Halo = new(0.9f, 0.3f, 0.2f, 0.5f);

    [DisplayFact]
    public void A_stroke_turning_both_ways_gently_and_sharply_is_painted_at_every_point_and_between_them_and_nowhere_else()
    {
        HiddenWindow.Run("stroke drawing", () =>
        {
            var resources = new ResourceStore(ResourceStore.DefaultRoot);
            using var renderer = new RaylibRenderer(resources, CanvasSize.Portrait);
            // Left, then up, then back right and down: gentle turns (bevels) and sharp ones (discs), both ways round.
            Vector2[] opaque = [new(100f, 200f), new(300f, 210f), new(320f, 230f), new(330f, 420f), new(120f, 440f), new(110f, 300f), new(260f, 290f)];
            Vector2[] seeThrough = [new(500f, 900f), new(640f, 1000f), new(520f, 1100f), new(600f, 1180f)];
            renderer.BeginFrame(Paper);
            renderer.DrawRect(new Quad(Vector2.Zero, new Vector2(720f, 0f), new Vector2(0f, 1280f)), Paper);
            renderer.DrawLine(opaque, 16f, Ink);
            renderer.DrawLine(seeThrough, 16f, Halo);
            renderer.EndFrame();
            renderer.Submit();
            var image = Raylib.LoadImageFromTexture(renderer.Target.Texture);
            try
            {
                foreach (var line in new[] { opaque, seeThrough })
                {
                    for (var i = 0; i < line.Length; i++)
                    {
                        Assert.False(IsPaper(image, line[i]), $"point {line[i]} is not painted");
                        if (i > 0)
                            Assert.False(IsPaper(image, (line[i - 1] + line[i]) * 0.5f), $"the segment into {line[i]} is not painted");
                    }
                }
                Assert.True(IsPaper(image, new Vector2(200f, 350f)));
                Assert.True(IsPaper(image, new Vector2(600f, 600f)));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    [DisplayFact]
    public void A_long_stroke_takes_the_graphics_driver_little_memory_until_the_frame_is_shown()
    {
        if (!OperatingSystem.IsLinux())
            return;
        HiddenWindow.Run("stroke drawing", () =>
        {
            var resources = new ResourceStore(ResourceStore.DefaultRoot);
            using var renderer = new RaylibRenderer(resources, CanvasSize.Portrait);
            // A wavy stroke of 400 points across the canvas, with a bevel or a disc at nearly every point.
            var stroke = new Vector2[400];
            for (var i = 0; i < stroke.Length; i++)
                stroke[i] = new Vector2(40f + i * 1.6f, 640f + 200f * MathF.Sin(i * 0.35f));
            // A first frame of a short stroke pays for what the driver sets up once (its shaders, the canvas).
            DrawStroke(renderer, stroke.AsSpan(0, 4));
            Raylib.UnloadImage(Raylib.LoadImageFromTexture(renderer.Target.Texture));
            DrawStroke(renderer, stroke);

            var before = InUse();
            renderer.Submit();
            var grown = InUse() - before;

            // Two draws a point kept about 68 MB of the software driver's state for this frame until it was shown; one draw, 6 MB.
            Assert.InRange(grown, long.MinValue, 16L << 20);
        });
    }

    private static void DrawStroke(RaylibRenderer renderer, ReadOnlySpan<Vector2> stroke)
    {
        renderer.BeginFrame(Paper);
        renderer.DrawLine(stroke, 16f, Ink);
        renderer.DrawLine(stroke, 24f, Halo);
        renderer.EndFrame();
    }

    // The canvas is stored upside down, and its y counts from the bottom like the canvas's own.
    private static bool IsPaper(Image image, Vector2 at)
    {
        var c = Raylib.GetImageColor(image, (int)at.X, (int)at.Y);
        var paper = RaylibColors.Premultiplied(Paper);
        return Math.Abs(c.R - paper.R) <= 2 && Math.Abs(c.G - paper.G) <= 2 && Math.Abs(c.B - paper.B) <= 2;
    }

    // The C heap's bytes in use: where a software GL driver keeps a frame's draws until it rasterises them.
    private static long InUse() => (long)mallinfo2().Uordblks;

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc")]
    private static extern MallInfo2 mallinfo2();
}
