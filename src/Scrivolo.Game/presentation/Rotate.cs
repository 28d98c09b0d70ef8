using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Presentation;

/// <summary>Spins its object about the vertical axis at 100 degrees a second, keeping the other two angles.</summary>
public sealed class Rotate : Behaviour
{
    private const float DegreesPerSecond = 100f;

    private Vector3 angle;

    protected override void Start() => angle = Node.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Engine.Time.DeltaTime;
        Node.LocalEulerAngles = angle;
    }
}
