namespace Scrivolo.Engine.Tweening;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value.</summary>
    Restart,

    /// <summary>Loops alternate direction: start → end, then end → start, and so on; each leg lasts one duration.</summary>
    PingPong,
}
