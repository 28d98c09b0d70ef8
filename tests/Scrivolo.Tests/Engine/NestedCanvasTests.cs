/*
 * Checks the drawing order, opacity and pointer handling of a canvas placed inside another. The
 * constructor builds a red box with its own canvas under the screen canvas, and a half-transparent
 * dark overlay that covers the whole screen at order 10. Tests then move the nested canvas from
 * order 1, below the overlay, to 12, above it, and add a CanvasGroup to the screen to see that it
 * still reaches the nested canvas.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>A canvas below another one is drawn and hit tested in its own turn only, under the groups above it.</summary>
public sealed class NestedCanvasTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node screen;
    private readonly Node nested;
    private readonly Node overlay;

    public NestedCanvasTests()
    {
        screen = host.Engine.CreateNode("screen");
        screen.AddBehaviour<Canvas>().SortOrder = 1;
        nested = Box(screen, "nested", new Vector2(200f, 200f), new Color(1f, 0f, 0f));
        nested.AddBehaviour<Canvas>().SortOrder = 1;
        overlay = host.Engine.CreateNode("overlay");
        overlay.AddBehaviour<Canvas>().SortOrder = 10;
        Box(overlay, "dark", new Vector2(360f, 640f), new Color(0f, 0f, 0f, 0.5f)).GetBehaviour<Image>()!.Size = new Vector2(720f, 1280f);
    }

    public void Dispose() => host.Dispose();

    private static Node Box(Node parent, string name, Vector2 at, Color color)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at, 0f) };
        node.SetParent(parent);
        var image = node.AddBehaviour<Image>();
        image.Color = color;
        return node;
    }

    [Fact]
    public void A_nested_canvas_is_drawn_once_at_its_own_order_with_the_opacity_of_the_groups_above_it()
    {
        screen.AddBehaviour<CanvasGroup>().Alpha = 0.5f;
        host.Step();
        // One call is the red box at 1 * 0.5, the other the overlay at its own 0.5; a box drawn by
        // both canvases would make three.
        Assert.Equal([0.5f, 0.5f], host.Renderer.Calls.Select(c => c.Color.A));

        nested.GetBehaviour<Canvas>()!.SortOrder = 12;
        host.Step();

        var reds = host.Renderer.Calls.Select((c, i) => (c, i)).Where(x => x.c.Color.R == 1f).ToList();
        Assert.Single(reds);
        Assert.Equal(host.Renderer.Calls.Count - 1, reds[0].i);
        Assert.Equal(0.5f, reds[0].c.Color.A);
    }

    [Fact]
    public void A_nested_canvas_catches_the_pointer_by_its_own_order_unless_a_group_above_it_lets_it_through()
    {
        var clicks = 0;
        nested.AddBehaviour<Button>().Clicked += () => clicks++;

        host.Tap(new Vector2(200f, 200f));
        nested.GetBehaviour<Canvas>()!.SortOrder = 12;
        host.Tap(new Vector2(200f, 200f));
        screen.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
        host.Tap(new Vector2(200f, 200f));

        // The overlay catches the first tap, the button at order 12 gets the second, and the group
        // lets the third through.
        Assert.Equal(1, clicks);
    }
}
