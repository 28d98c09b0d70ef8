namespace Scrivolo.Core;

/// <summary>The quarter of the target a counted vertex lies in, seen from the target's centre with y up.</summary>
public enum Quadrant
{
    None,
    LeftBottom,
    LeftTop,
    RightBottom,
    RightTop,
}
