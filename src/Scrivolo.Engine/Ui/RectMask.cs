using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// Clips what lies below its node to the rectangle of the node's own <see cref="UiElement"/>: nothing below is drawn
/// outside it, and nothing below catches the pointer outside it. A canvas of its own further down is not clipped.
/// </summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The clipped area in canvas pixels; the whole canvas when the node has no element.</summary>
    public ClipRect Area => Node.GetBehaviour<UiElement>() is { } element
        ? ClipRect.Around(element.CanvasQuad)
        : new ClipRect(0f, 0f, float.MaxValue, float.MaxValue);
}
