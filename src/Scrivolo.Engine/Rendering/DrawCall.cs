namespace Scrivolo.Engine.Rendering;

/// <summary>One request a recording renderer received.</summary>
public readonly record struct DrawCall(DrawKind Kind, string What, Quad Quad, Color Color, float Amount);

public enum DrawKind
{
    Sprite,
    Rect,
    Line,
    Text,
}
