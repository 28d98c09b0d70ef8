using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Rigs;

/// <summary>
/// A character made of sprite parts (the nodes below this one) with named keyframed animations.
/// In a scene document:
/// <code>
/// { "type": "SkeletonRig", "AnimationName": "idle", "Loop": true,
///   "Animations": [ { "Name": "idle", "Channels": [
///     { "Part": "Body/ArmLeft", "Property": "Rotation",
///       "Keys": [ { "Time": 0, "Value": [0, 0, 0] }, { "Time": 0.5, "Value": [0, 0, 25] } ] } ] } ] }
/// </code>
/// <c>Property</c> is Rotation (degrees), Position or Scale; values between keys are interpolated linearly.
/// A looping animation wraps at its last key; one that does not loop holds its last key.
/// </summary>
public sealed class SkeletonRig : Behaviour
{
    private RigAnimationState state = new();
    private Dictionary<RigChannel, Node?> parts = [];
    private string animationName = "";

    public List<RigAnimation> Animations { get; set; } = [];

    /// <summary>Whether an animation started through <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Game-time multiplier of this rig's animations.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The animation of track 0; setting it plays that animation from its start with <see cref="Loop"/>.</summary>
    public string AnimationName
    {
        get => animationName;
        set
        {
            animationName = value;
            // Before the start the document may still be setting Loop; the start applies the name then.
            if (Started)
                state.SetAnimation(0, value, Loop);
        }
    }

    public RigAnimationState State => state;

    public bool HasAnimation(string name) => FindAnimation(name) is not null;

    public RigAnimation? FindAnimation(string name)
    {
        foreach (var animation in Animations)
            if (animation.Name == name)
                return animation;
        return null;
    }

    protected override void Awake()
    {
        // A copy of a rig must not share the original's playback.
        state = new RigAnimationState();
        parts = [];
    }

    protected override void Start()
    {
        if (animationName.Length > 0 && state.GetCurrent(0) is null)
            state.SetAnimation(0, animationName, Loop);
        Apply();
    }

    protected override void Update()
    {
        state.Advance(Engine.Time.DeltaTime * TimeScale);
        Apply();
    }

    private void Apply()
    {
        var tracks = state.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } track || FindAnimation(track.AnimationName) is not { } animation)
                continue;
            var duration = animation.Duration;
            var time = duration <= 0f ? 0f : track.Loop ? track.Time % duration : MathF.Min(track.Time, duration);
            foreach (var channel in animation.Channels)
                if (PartOf(channel) is { } part)
                    Set(part, channel.Property, channel.Sample(time));
        }
    }

    private Node? PartOf(RigChannel channel)
    {
        if (!parts.TryGetValue(channel, out var part))
        {
            part = channel.Part.Length == 0 ? Node : Node.Find(channel.Part);
            parts[channel] = part;
        }
        return part;
    }

    private static void Set(Node part, RigProperty property, System.Numerics.Vector3 value)
    {
        switch (property)
        {
            case RigProperty.Rotation:
                part.LocalEulerAngles = value;
                break;
            case RigProperty.Position:
                part.LocalPosition = value;
                break;
            default:
                part.LocalScale = value;
                break;
        }
    }
}
