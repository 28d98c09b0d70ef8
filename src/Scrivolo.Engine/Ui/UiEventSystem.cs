using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// Delivers the primary pointer to screen UI: the topmost element under it, bubbling up to the nearest node with
/// pointer handlers; every handler on that node hears it (a button and its click sound, say).
/// </summary>
public sealed class UiEventSystem
{
    private readonly List<Canvas> canvases = [];
    private Node? pressedNode;

    /// <summary>The UI element under the pointer this frame, if any.</summary>
    public UiElement? Hovered { get; private set; }

    /// <summary>Whether the pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverUi => Hovered is not null;

    /// <summary>
    /// Whether the current press (or the last one, once released) went down on a UI element that catches the pointer:
    /// such a press belongs to the UI for as long as it is held, wherever it moves.
    /// </summary>
    public bool PressOnUi { get; private set; }

    internal void Dispatch(GameEngine engine)
    {
        var input = engine.Input;
        Hovered = input.Held || input.Pressed || input.Released ? HitTest(engine, input.Position) : null;
        if (input.Pressed)
        {
            PressOnUi = Hovered is not null;
            pressedNode = Hovered is null ? null : HandlerNodeOf(Hovered.Node);
            if (pressedNode is not null)
                Deliver(pressedNode, down: true, inside: true);
        }
        if (input.Released && pressedNode is not null)
        {
            var node = pressedNode;
            pressedNode = null;
            Deliver(node, down: false, inside: Hovered is not null && HandlerNodeOf(Hovered.Node) == node);
        }
    }

    internal List<Canvas> SortedCanvases(GameEngine engine)
    {
        canvases.Clear();
        var all = engine.AllBehaviours;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Canvas { IsActiveAndEnabled: true } canvas)
                canvases.Add(canvas);
        canvases.Sort(CanvasOrder.ByOrder);
        return canvases;
    }

    private UiElement? HitTest(GameEngine engine, System.Numerics.Vector2 point)
    {
        var sorted = SortedCanvases(engine);
        for (var i = sorted.Count - 1; i >= 0; i--)
            if (UiTree.HitTestCanvas(sorted[i].Node, point) is { } hit)
                return hit;
        return null;
    }

    private static Node? HandlerNodeOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var behaviour in n.Behaviours)
                if (behaviour is IPointerHandler && behaviour.IsActiveAndEnabled)
                    return n;
        return null;
    }

    private static void Deliver(Node node, bool down, bool inside)
    {
        var behaviours = node.Behaviours;
        var count = behaviours.Count;
        for (var i = 0; i < count && i < behaviours.Count; i++)
        {
            if (behaviours[i] is not IPointerHandler handler || !behaviours[i].IsActiveAndEnabled)
                continue;
            try
            {
                if (down)
                    handler.OnPointerDown();
                else
                    handler.OnPointerUp(inside);
            }
            catch (Exception e)
            {
                behaviours[i].Fail(down ? nameof(IPointerHandler.OnPointerDown) : nameof(IPointerHandler.OnPointerUp), e);
            }
        }
    }
}
