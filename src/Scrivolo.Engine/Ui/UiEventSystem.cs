using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// Delivers the primary pointer to screen UI: the topmost element under it, bubbling up to the nearest node with
/// pointer handlers; every handler on that node hears it (a button and its click sound, say). A press that travels
/// past <see cref="DragThreshold"/> goes over to the nearest <see cref="IDragHandler"/> above what it went down on.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>How far, in canvas pixels, a press must travel before a drag handler above it takes it over.</summary>
    public const float DragThreshold = 12f;

    private readonly List<Canvas> canvases = [];
    private Node? pressedNode;
    private IDragHandler? dragHandler;
    private Behaviour? dragBehaviour;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    /// <summary>The UI element under the pointer this frame, if any.</summary>
    public UiElement? Hovered { get; private set; }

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
            dragBehaviour = Hovered is null ? null : DragHandlerOf(Hovered.Node);
            dragHandler = dragBehaviour as IDragHandler;
            dragging = false;
            pressPosition = lastPosition = input.Position;
            if (pressedNode is not null)
                Deliver(pressedNode, down: true, inside: true);
        }
        // The move of the release frame counts too, so a quick flick is a drag, not a click.
        if ((input.Held || input.Released) && dragHandler is not null)
            FollowDrag(input.Position);
        if (input.Released && dragHandler is not null)
        {
            if (dragging)
                DeliverDrag(DragStep.End, input.Position, Vector2.Zero);
            dragHandler = null;
            dragBehaviour = null;
            dragging = false;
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

    private void FollowDrag(Vector2 position)
    {
        if (!dragging)
        {
            if (Vector2.Distance(position, pressPosition) <= DragThreshold)
                return;
            dragging = true;
            // The press no longer belongs to what it went down on: it hears the pointer go up outside.
            if (pressedNode is { } node)
            {
                pressedNode = null;
                Deliver(node, down: false, inside: false);
            }
            DeliverDrag(DragStep.Begin, pressPosition, Vector2.Zero);
            lastPosition = pressPosition;
        }
        if (position == lastPosition)
            return;
        var delta = position - lastPosition;
        lastPosition = position;
        DeliverDrag(DragStep.Move, position, delta);
    }

    private void DeliverDrag(DragStep step, Vector2 position, Vector2 delta)
    {
        if (dragHandler is not { } handler || dragBehaviour is not { IsActiveAndEnabled: true } behaviour)
            return;
        try
        {
            switch (step)
            {
                case DragStep.Begin:
                    handler.OnBeginDrag(position);
                    break;
                case DragStep.Move:
                    handler.OnDrag(position, delta);
                    break;
                default:
                    handler.OnEndDrag(position);
                    break;
            }
        }
        catch (Exception e)
        {
            behaviour.Fail(step switch
            {
                DragStep.Begin => nameof(IDragHandler.OnBeginDrag),
                DragStep.Move => nameof(IDragHandler.OnDrag),
                _ => nameof(IDragHandler.OnEndDrag),
            }, e);
        }
    }

    private enum DragStep
    {
        Begin,
        Move,
        End,
    }

    private static Behaviour? DragHandlerOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var behaviours = n.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is IDragHandler && behaviours[i].IsActiveAndEnabled)
                    return behaviours[i];
        }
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
