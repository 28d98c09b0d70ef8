namespace Scrivolo.Engine.Rigs;

/// <summary>What one track of an animation state plays.</summary>
public sealed class RigTrack(string animationName, bool loop)
{
    public string AnimationName { get; } = animationName;

    public bool Loop { get; } = loop;

    /// <summary>Seconds played since the animation was set.</summary>
    public float Time { get; internal set; }
}
