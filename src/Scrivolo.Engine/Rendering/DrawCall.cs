namespace Scrivolo.Engine.Rendering;

/// <summary>
/// One request a recording renderer received, with the clip in force when it was drawn (null: the whole canvas).
/// A clip request carries its own area in <see cref="Quad"/>.
/// </summary>
public readonly record struct DrawCall(DrawKind Kind, string What, Quad Quad, Color Color, float Amount, ClipRect? Clip = null);

public enum DrawKind
{
    Sprite,
    Rect,
    Line,
    Text,
    PushClip,
    PopClip,
}
