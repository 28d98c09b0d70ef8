using System.Numerics;

namespace Scrivolo.Engine.Rigs;

/// <summary>Keyframes of one property of one part, linearly interpolated; keys are in time order.</summary>
public sealed class RigChannel
{
    /// <summary>Path of the part below the rig's node ("Body/ArmLeft"); empty for the rig's node itself.</summary>
    public string Part { get; set; } = "";

    public RigProperty Property { get; set; }

    public List<RigKey> Keys { get; set; } = [];

    /// <summary>Time of the last key.</summary>
    public float EndTime => Keys.Count == 0 ? 0f : Keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last.</summary>
    public Vector3 Sample(float time)
    {
        if (Keys.Count == 0)
            return Vector3.Zero;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var next = Keys[i];
            if (time > next.Time)
                continue;
            var previous = Keys[i - 1];
            var span = next.Time - previous.Time;
            return span <= 0f ? next.Value : Vector3.Lerp(previous.Value, next.Value, (time - previous.Time) / span);
        }
        return Keys[^1].Value;
    }
}
