using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>Walks the screen UI: drawing front to back order, and hit testing in reverse.</summary>
internal static class UiTree
{
    public static void Draw(Node node, IRenderer renderer, float alpha)
    {
        if (!node.ActiveSelf || node.DestroyRequested)
            return;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha *= group.Alpha;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is UiElement { IsActiveAndEnabled: true } element)
                element.Draw(renderer, alpha);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Draw(children[i], renderer, alpha);
    }

    /// <summary>The topmost element under <paramref name="point"/> that catches the pointer, or null.</summary>
    public static UiElement? HitTest(Node node, System.Numerics.Vector2 point)
    {
        if (!node.ActiveSelf || node.DestroyRequested)
            return null;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
                return null;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitTest(children[i], point) is { } hit)
                return hit;
        for (var i = behaviours.Count - 1; i >= 0; i--)
            if (behaviours[i] is UiElement { IsActiveAndEnabled: true, RaycastTarget: true } element && element.CanvasQuad.Contains(point))
                return element;
        return null;
    }
}
