using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Ui;

/// <summary>Delivers the primary pointer to screen UI: the topmost element under it, bubbling up to the nearest handler.</summary>
public sealed class UiEventSystem
{
    private readonly List<Canvas> canvases = [];
    private IPointerHandler? pressedHandler;

    /// <summary>The UI element under the pointer this frame, if any.</summary>
    public UiElement? Hovered { get; private set; }

    /// <summary>Whether the pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverUi => Hovered is not null;

    internal void Dispatch(GameEngine engine)
    {
        var input = engine.Input;
        Hovered = input.Held || input.Pressed || input.Released ? HitTest(engine, input.Position) : null;
        if (input.Pressed)
        {
            pressedHandler = Hovered is null ? null : HandlerOf(Hovered.Node);
            pressedHandler?.OnPointerDown();
        }
        if (input.Released && pressedHandler is not null)
        {
            var handler = pressedHandler;
            pressedHandler = null;
            var inside = Hovered is not null && HandlerOf(Hovered.Node) == handler;
            if (handler is Behaviours.Behaviour { IsActiveAndEnabled: true })
                handler.OnPointerUp(inside);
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
            if (UiTree.HitTest(sorted[i].Node, point) is { } hit)
                return hit;
        return null;
    }

    private static IPointerHandler? HandlerOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var behaviour in n.Behaviours)
                if (behaviour is IPointerHandler handler && behaviour.IsActiveAndEnabled)
                    return handler;
        return null;
    }
}
