using System.Numerics;

namespace Scrivolo.Engine.Rigs;

/// <summary>One keyframe: a value at a time (seconds from the animation's start).</summary>
public sealed class RigKey
{
    public float Time { get; set; }

    public Vector3 Value { get; set; }
}
