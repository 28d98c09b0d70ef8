/*
 * Checks how rectangular masks limit drawing and pointer hits, by building small trees on a
 * headless engine and reading back the recorded draw calls. xUnit makes a new instance for each
 * test, so host and canvas start fresh. Box adds an image, masked or not, under a parent; once a
 * step has drawn the tree, ClipOf finds that image's call and its clip. The last test drives a
 * renderer directly, without the host.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class RectMaskTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node canvas;

    public RectMaskTests()
    {
        canvas = host.Engine.CreateNode("canvas");
        canvas.AddBehaviour<Canvas>();
    }

    public void Dispose() => host.Dispose();

    private Node Box(Node parent, string name, Vector2 at, Vector2 size, bool mask = false)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at, 0f) };
        node.SetParent(parent);
        node.AddBehaviour<Image>().Size = size;
        if (mask)
            node.AddBehaviour<RectMask>();
        return node;
    }

    /// <summary>
    /// Matches an image to its draw call by quad. Single throws on none or several, so boxes looked
    /// up here need distinct quads and a step must have run first.
    /// </summary>
    private ClipRect? ClipOf(Node node) =>
        host.Renderer.Calls.Single(c => c.Kind == DrawKind.Rect && c.Quad == node.GetBehaviour<Image>()!.CanvasQuad).Clip;

    [Fact]
    public void Masks_clip_what_is_below_them_and_a_mask_inside_another_clips_to_what_both_share()
    {
        var outer = Box(canvas, "outer", new Vector2(300f, 300f), new Vector2(200f, 200f), mask: true);
        var inner = Box(outer, "inner", new Vector2(80f, 0f), new Vector2(100f, 100f), mask: true);
        var deep = Box(inner, "deep", Vector2.Zero, new Vector2(300f, 20f));
        var beside = Box(outer, "beside", new Vector2(-50f, 0f), new Vector2(20f, 20f));
        var sibling = Box(canvas, "sibling", new Vector2(600f, 600f), new Vector2(20f, 20f));
        // A canvas of its own below a mask is drawn in its own turn, unclipped.
        var lifted = Box(inner, "lifted", Vector2.Zero, new Vector2(10f, 10f));
        lifted.AddBehaviour<Canvas>().SortOrder = 5;

        host.Step();

        Assert.Null(ClipOf(outer));
        Assert.Equal(new ClipRect(200f, 200f, 200f, 200f), ClipOf(inner));
        // inner spans x 330 to 430 and y 250 to 350 while outer ends at x 400, so the shared part
        // is 70 wide and 100 high.
        Assert.Equal(new ClipRect(330f, 250f, 70f, 100f), ClipOf(deep));
        Assert.Equal(new ClipRect(200f, 200f, 200f, 200f), ClipOf(beside));
        Assert.Null(ClipOf(sibling));
        Assert.Null(ClipOf(lifted));
        var calls = host.Renderer.Calls;
        Assert.Equal(calls.Count(c => c.Kind == DrawKind.PushClip), calls.Count(c => c.Kind == DrawKind.PopClip));
    }

    [Fact]
    public void Below_a_mask_only_what_shows_catches_the_pointer()
    {
        var mask = Box(canvas, "mask", new Vector2(300f, 300f), new Vector2(200f, 200f), mask: true);
        var wide = Box(mask, "wide", Vector2.Zero, new Vector2(600f, 40f));
        var clicks = 0;
        wide.AddBehaviour<Button>().Clicked += () => clicks++;
        mask.GetBehaviour<Image>()!.RaycastTarget = false;

        // The button spans x 0 to 600 but the mask only 200 to 400: x 500 is on the button yet
        // masked off, x 390 shows.
        host.Tap(new Vector2(500f, 300f));
        host.Tap(new Vector2(390f, 300f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_recording_renderer_refuses_clips_left_open_or_closed_twice()
    {
        var renderer = new RecordingRenderer();
        renderer.BeginFrame(Color.Black);
        renderer.PushClip(new ClipRect(0f, 0f, 10f, 10f));

        Assert.Throws<InvalidOperationException>(renderer.EndFrame);
        // The clip left open must not survive into the new frame, or the pop below would have
        // something to close and would not throw.
        renderer.BeginFrame(Color.Black);
        Assert.Throws<InvalidOperationException>(renderer.PopClip);
    }
}
