using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// Walks the screen UI of one canvas: drawing front to back order, and hit testing in reverse. A node below it that
/// carries a canvas of its own is left out: that canvas is drawn and hit tested in its own turn, by its sort order,
/// with the group opacity and raycast blocking of the nodes above it.
/// </summary>
internal static class UiTree
{
    /// <summary>Draws the canvas on <paramref name="canvasNode"/> and everything below it that belongs to it.</summary>
    public static void DrawCanvas(Node canvasNode, IRenderer renderer) => Draw(canvasNode, renderer, InheritedAlpha(canvasNode), isCanvasRoot: true);

    /// <summary>The topmost element of the canvas on <paramref name="canvasNode"/> under <paramref name="point"/>, or null.</summary>
    public static UiElement? HitTestCanvas(Node canvasNode, System.Numerics.Vector2 point) =>
        AncestorsBlockRaycasts(canvasNode) ? HitTest(canvasNode, point, isCanvasRoot: true) : null;

    private static void Draw(Node node, IRenderer renderer, float alpha, bool isCanvasRoot)
    {
        if (!node.ActiveSelf || node.DestroyRequested || (!isCanvasRoot && HasOwnCanvas(node)))
            return;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha *= group.Alpha;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is UiElement { IsActiveAndEnabled: true } element)
                element.Draw(renderer, alpha);
        var children = node.Children;
        if (children.Count == 0)
            return;
        var mask = MaskOf(node);
        if (mask is not null)
            renderer.PushClip(mask.Area);
        for (var i = 0; i < children.Count; i++)
            Draw(children[i], renderer, alpha, isCanvasRoot: false);
        if (mask is not null)
            renderer.PopClip();
    }

    private static UiElement? HitTest(Node node, System.Numerics.Vector2 point, bool isCanvasRoot)
    {
        if (!node.ActiveSelf || node.DestroyRequested || (!isCanvasRoot && HasOwnCanvas(node)))
            return null;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
                return null;
        var children = node.Children;
        // Below a mask only what shows can be hit.
        if (MaskOf(node) is not { } mask || mask.Area.Contains(point))
            for (var i = children.Count - 1; i >= 0; i--)
                if (HitTest(children[i], point, isCanvasRoot: false) is { } hit)
                    return hit;
        for (var i = behaviours.Count - 1; i >= 0; i--)
            if (behaviours[i] is UiElement { IsActiveAndEnabled: true, RaycastTarget: true } element && element.CanvasQuad.Contains(point))
                return element;
        return null;
    }

    private static RectMask? MaskOf(Node node)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is RectMask { IsActiveAndEnabled: true } mask)
                return mask;
        return null;
    }

    private static bool HasOwnCanvas(Node node)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Canvas { IsActiveAndEnabled: true })
                return true;
        return false;
    }

    // The opacity of the groups above a nested canvas (1 for a canvas at a root).
    private static float InheritedAlpha(Node canvasNode)
    {
        var alpha = 1f;
        for (var node = canvasNode.Parent; node is not null; node = node.Parent)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                    alpha *= group.Alpha;
        }
        return alpha;
    }

    private static bool AncestorsBlockRaycasts(Node canvasNode)
    {
        for (var node = canvasNode.Parent; node is not null; node = node.Parent)
        {
            var behaviours = node.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
                    return false;
        }
        return true;
    }
}
