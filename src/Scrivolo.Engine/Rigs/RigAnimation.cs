namespace Scrivolo.Engine.Rigs;

/// <summary>A named keyframed animation of a rig's parts.</summary>
public sealed class RigAnimation
{
    public string Name { get; set; } = "";

    public List<RigChannel> Channels { get; set; } = [];

    /// <summary>Length in seconds: the time of the latest key of any channel.</summary>
    public float Duration
    {
        get
        {
            var end = 0f;
            foreach (var channel in Channels)
                end = MathF.Max(end, channel.EndTime);
            return end;
        }
    }
}
