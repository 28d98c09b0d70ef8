namespace Scrivolo.Core;

/// <summary>
/// How a stroke's shape compares with the level's shapes: the nearest answer and the nearest refused shape (their
/// index among the check's shapes, -1 when there is none, and their cloud distance) and whether the level takes it.
/// </summary>
public readonly record struct ShapeVerdict(int Answer, float AnswerDistance, int Refused, float RefusedDistance, bool Accepted)
{
    /// <summary>A level without shapes takes every stroke its geometry takes.</summary>
    public static ShapeVerdict Unchecked => new(-1, float.NaN, -1, float.NaN, true);

    /// <summary>A stroke whose cloud cannot be made (a tap, a pointer held still): no shape to take.</summary>
    public static ShapeVerdict Shapeless => new(-1, float.NaN, -1, float.NaN, false);

    /// <summary>True when the level has shapes and they were compared.</summary>
    public bool IsChecked => Answer >= 0;
}
