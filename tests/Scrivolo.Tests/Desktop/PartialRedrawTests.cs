using System.Numerics;
using Raylib_cs;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Xunit;
using Color = Scrivolo.Engine.Rendering.Color;

namespace Scrivolo.Tests.Desktop;

/// <summary>A canvas drawn again only where it changed is, pixel for pixel, the canvas drawn whole.</summary>
[Collection(WindowCollection.Name)]
public sealed class PartialRedrawTests
{
    private static readonly Color Paper = new(0.96f, 0.93f, 0.88f, 1f);
    private static readonly Color Ink = new(0.18f, 0.23f, 0.56f, 1f);
    private static readonly Color Glaze = new(0.9f, 0.3f, 0.2f, 0.5f);

    [DisplayFact]
    public void A_box_moving_under_a_see_through_band_and_beside_a_clipped_glaze_redraws_only_its_part_and_the_same_pixels()
    {
        HiddenWindow.Run("partial redraw", () =>
        {
            var resources = new ResourceStore(ResourceStore.DefaultRoot);
            using var inPart = new RaylibRenderer(resources, CanvasSize.Portrait);
            using var whole = new RaylibRenderer(resources, CanvasSize.Portrait);

            Draw(inPart, boxX: 300f);
            Assert.False(inPart.DrewInPart);
            Draw(inPart, boxX: 340f);
            Assert.True(inPart.DrewInPart);
            Draw(whole, boxX: 340f);

            Assert.Equal(Pixels(whole), Pixels(inPart));
        });
    }

    // Paper, a glaze half inside a clip that reaches over the box's path, the box, a see-through stroke across it and a
    // see-through band over everything: drawn twice where the redraw spills past its part, a see-through draw darkens.
    private static void Draw(RaylibRenderer renderer, float boxX)
    {
        renderer.BeginFrame(Paper);
        renderer.DrawRect(Rect(0f, 0f, 720f, 1280f), Paper);
        renderer.PushClip(new ClipRect(250f, 560f, 200f, 200f));
        renderer.DrawRect(Rect(200f, 500f, 300f, 160f), Glaze);
        renderer.PopClip();
        renderer.DrawRect(Rect(boxX, 600f, 80f, 80f), Ink);
        renderer.DrawLine([new Vector2(220f, 580f), new Vector2(480f, 700f)], 18f, Glaze);
        renderer.DrawRect(Rect(0f, 640f, 720f, 30f), Glaze);
        renderer.EndFrame();
        renderer.Submit();
    }

    private static Quad Rect(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, 0f), new Vector2(0f, height));

    private static uint[] Pixels(RaylibRenderer renderer)
    {
        var image = Raylib.LoadImageFromTexture(renderer.Target.Texture);
        try
        {
            var pixels = new uint[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
                }
            }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
