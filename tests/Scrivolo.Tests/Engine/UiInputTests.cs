/*
 * Checks how pointer and key input reaches buttons, toggles and text fields, and what images and
 * texts send to the renderer. The constructor gives each test its own headless host with one root
 * canvas, under which the test places its nodes. Tests then drive the host with taps, presses,
 * moves or typing and compare event counts, values or recorded draw calls. Positions are in canvas
 * units, and an element's size extends around its node's position.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class UiInputTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Node canvas;

    public UiInputTests()
    {
        host = new HeadlessHost();
        canvas = host.Engine.CreateNode("canvas");
        canvas.AddBehaviour<Canvas>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The Image supplies the 100 × 60 area that the Button is hit in, centred on the node: at
    /// (200, 300) it spans x 150 to 250 and y 270 to 330. The node is returned too, for tests that
    /// switch it off or add behaviours to it.
    /// </summary>
    private (Button Button, Node Node) AddButton(Vector2 at, Node parent)
    {
        var node = new Node("button");
        node.SetParent(parent);
        node.LocalPosition = new Vector3(at, 0);
        node.AddBehaviour<Image>().Size = new Vector2(100, 60);
        return (node.AddBehaviour<Button>(), node);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var (button, _) = AddButton(new Vector2(200, 300), canvas);
        var clicks = 0;
        var downs = 0;
        button.Clicked += () => clicks++;
        button.PointerDown += () => downs++;

        // (230, 320) is inside, giving one down and one click. The press that slides to x = 400
        // before release adds a down only, and the tap at x = 260 lies 10 past the right edge and
        // adds nothing.
        host.Tap(new Vector2(230, 320));
        host.Press(new Vector2(200, 300));
        host.MoveAlong([new Vector2(400, 300)]);
        host.Release();
        host.Tap(new Vector2(260, 300));

        Assert.Equal(1, clicks);
        Assert.Equal(2, downs);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_are_a_click_like_any_other()
    {
        var (button, _) = AddButton(new Vector2(200, 300), canvas);
        var clicks = 0;
        var downs = 0;
        button.Clicked += () => clicks++;
        button.PointerDown += () => downs++;

        host.Click(new Vector2(230, 320));
        host.Step();
        // Two clicks now share one frame, one on the button and one on empty canvas. Both must be
        // handled in order: the button gains its second click, and the later press on empty canvas
        // leaves PressOnUi false.
        host.Click(new Vector2(230, 320));
        host.Click(new Vector2(500, 700));
        host.Step();

        Assert.Equal(2, clicks);
        Assert.Equal(2, downs);
        Assert.False(host.Engine.Input.Held);
        Assert.False(host.Engine.Ui.PressOnUi);
    }

    [Fact]
    public void Every_backspace_of_a_frame_takes_a_character()
    {
        var node = new Node("field");
        node.SetParent(canvas);
        node.LocalPosition = new Vector3(200, 300, 0);
        var field = node.AddBehaviour<TextInput>();
        field.Size = new Vector2(300, 60);
        host.Tap(new Vector2(200, 300));
        host.Type("circle");

        host.Backspace(3);
        Assert.Equal("cir", field.Value);
        // Only three letters are left, so the two surplus backspaces must do nothing.
        host.Backspace(5);
        Assert.Equal("", field.Value);
    }

    [Fact]
    public void The_topmost_canvas_and_last_drawn_element_catch_the_pointer()
    {
        var (below, _) = AddButton(new Vector2(200, 300), canvas);
        var overlay = host.Engine.CreateNode("overlay");
        // The order of 10 puts this canvas above the first one, whose order is left at its
        // default, so its button takes the first tap.
        overlay.AddBehaviour<Canvas>().SortOrder = 10;
        var (above, aboveNode) = AddButton(new Vector2(200, 300), overlay);
        var heard = new List<string>();
        below.Clicked += () => heard.Add("below");
        above.Clicked += () => heard.Add("above");

        host.Tap(new Vector2(200, 300));
        aboveNode.SetActive(false);
        host.Tap(new Vector2(200, 300));
        aboveNode.SetActive(true);
        // The button is active again, but the group on its parent lets the pointer through, so the
        // third tap reaches the button below.
        overlay.AddBehaviour<CanvasGroup>().BlocksRaycasts = false;
        host.Tap(new Vector2(200, 300));

        Assert.Equal(["above", "below", "below"], heard);
    }

    [Fact]
    public void Every_handler_on_the_pressed_node_hears_the_pointer()
    {
        var (button, node) = AddButton(new Vector2(200, 300), canvas);
        // The toggle sits on the button's own node, so a single tap must serve both and not stop
        // at the first handler.
        var toggle = node.AddBehaviour<Toggle>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        host.Tap(new Vector2(200, 300));

        Assert.Equal(1, clicks);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_its_state()
    {
        var node = new Node("toggle");
        node.SetParent(canvas);
        node.LocalPosition = new Vector3(100, 100, 0);
        node.AddBehaviour<Image>();
        var toggle = node.AddBehaviour<Toggle>();
        var states = new List<bool>();
        toggle.ValueChanged += states.Add;

        host.Tap(new Vector2(100, 100));
        host.Tap(new Vector2(100, 100));
        // Sets the state without raising ValueChanged: the list stays at the two taps' entries
        // while IsOn becomes true.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], states);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Group_opacity_and_fill_reach_the_renderer()
    {
        var node = new Node("bar");
        node.SetParent(canvas);
        node.LocalPosition = new Vector3(360, 100, 0);
        var image = node.AddBehaviour<Image>();
        image.Size = new Vector2(400, 40);
        image.FillAmount = 0.25f;
        canvas.AddBehaviour<CanvasGroup>().Alpha = 0.5f;

        host.Step();

        var rect = Assert.Single(host.Renderer.Calls);
        // The 400 × 40 bar centred on (360, 100) starts at (360 − 200, 100 − 20) = (160, 80). A
        // fill of 0.25 shortens the horizontal axis to 100 and leaves the origin in place.
        Assert.Equal(new Vector2(160, 80), rect.Quad.Origin);
        Assert.Equal(new Vector2(100, 0), rect.Quad.AxisX);
        // The group sits on the canvas, so its opacity has to carry down to the child image.
        Assert.Equal(0.5f, rect.Color.A);
    }

    [Fact]
    public void A_press_that_goes_down_on_the_ui_belongs_to_it_wherever_it_moves_until_the_next_press()
    {
        AddButton(new Vector2(200, 300), canvas);
        var ui = host.Engine.Ui;

        host.Press(new Vector2(200, 300));
        Assert.True(ui.PressOnUi);
        host.MoveAlong([new Vector2(500, 900)]);
        Assert.True(ui.PressOnUi);
        host.Release();
        // Ownership is settled when the press goes down, so neither leaving the button nor
        // releasing clears it; only the next press decides again.
        Assert.True(ui.PressOnUi);

        host.Press(new Vector2(500, 900));
        Assert.False(ui.PressOnUi);
        // The reverse case: a press begun on empty canvas stays outside the UI even when it moves
        // over the button.
        host.MoveAlong([new Vector2(200, 300)]);
        Assert.False(ui.PressOnUi);
    }

    [Fact]
    public void A_text_with_a_halo_draws_it_around_the_letters_first_and_the_letters_last()
    {
        var node = new Node("caption");
        node.SetParent(canvas);
        node.LocalPosition = new Vector3(360, 1200, 0);
        var text = node.AddBehaviour<Text>();
        text.Content = "Level 3";
        text.Halo = new Scrivolo.Engine.Rendering.Color(1f, 1f, 1f, 0.8f);
        text.HaloWidth = 2f;

        host.Step();

        var calls = host.Renderer.Calls;
        // Eight halo copies and one pass of the letters make nine calls. The letters come last so
        // that the halo cannot cover them.
        Assert.Equal(9, calls.Count);
        Assert.All(calls.Take(8), c => Assert.Equal(0.8f, c.Color.A));
        // Each copy is shifted from the letters by about HaloWidth, here 2, whatever its
        // direction.
        Assert.All(calls.Take(8), c => Assert.InRange(Vector2.Distance(c.Quad.Origin, calls[8].Quad.Origin), 1.9f, 2.1f));
        Assert.Equal(text.Color, calls[8].Color);
    }
}
