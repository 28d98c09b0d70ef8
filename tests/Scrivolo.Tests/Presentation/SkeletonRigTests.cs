/*
 * Checks how a SkeletonRig moves a named part from keyed animations, using a body with one child,
 * Arm. The constructor sets up the rig and steps once; each test then picks animations through the
 * rig's State or its name setter, steps a number of frames and reads the arm's rotation or scale.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rigs;
using Xunit;

namespace Scrivolo.Tests.Presentation;

public sealed class SkeletonRigTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Node arm = new("Arm");
    private readonly SkeletonRig rig;

    public SkeletonRigTests()
    {
        host = new HeadlessHost();
        var body = host.Engine.CreateNode("Body");
        arm.SetParent(body);
        rig = body.AddBehaviour<SkeletonRig>();
        // The two animations move different properties, so they can play together and still be
        // told apart: wave turns the arm to 90 degrees in 1 s, grow doubles it in 0.5 s.
        rig.Animations =
        [
            Animation("wave", RigProperty.Rotation, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 90f))),
            Animation("grow", RigProperty.Scale, (0f, Vector3.One), (0.5f, new Vector3(2f))),
        ];
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 0.5f, 45f)]
    [InlineData(false, 1.5f, 90f)] // held on its last key
    [InlineData(true, 1.5f, 45f)] // wrapped
    public void Keys_are_interpolated_linearly_and_loop_or_hold(bool loop, float seconds, float angle)
    {
        rig.State.SetAnimation(0, "wave", loop);

        // Sixty frames make a second. At 1.5 s the 1 s wave is past its end: looped it is back at
        // 0.5 s, so 45 degrees, otherwise it rests at 90.
        host.Step((int)MathF.Round(seconds * 60f));

        Assert.Equal(angle, arm.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_higher_track_plays_over_a_lower_one_and_the_name_setter_uses_the_rig_loop_flag()
    {
        rig.State.SetAnimation(0, "wave", loop: true);
        rig.State.SetAnimation(1, "grow", loop: false);
        // Half a second brings grow to its last key and wave halfway, so both tracks must have had
        // their effect.
        host.Step(30);
        Assert.Equal(new Vector3(2f), arm.LocalScale);
        Assert.Equal(45f, arm.LocalEulerAngles.Z, 2);

        // Loop is set before the name, because the setter reads it when it starts the animation on
        // track 0.
        rig.Loop = true;
        rig.AnimationName = "grow";
        Assert.Equal(("grow", true), (rig.State.GetCurrent(0)!.AnimationName, rig.State.GetCurrent(0)!.Loop));
        Assert.True(rig.HasAnimation("wave"));
        Assert.False(rig.HasAnimation("dance"));
    }

    /// <summary>
    /// Builds an animation with a single channel for Arm; the callers give the keys in order of
    /// time.
    /// </summary>
    private static RigAnimation Animation(string name, RigProperty property, params (float Time, Vector3 Value)[] keys) => new()
    {
        Name = name,
        Channels = [new RigChannel { Part = "Arm", Property = property, Keys = [.. keys.Select(k => new RigKey { Time = k.Time, Value = k.Value })] }],
    };
}
