using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Core;

/// <summary>Shakes its node (the camera) around its resting place for a moment: the desktop's vibration.</summary>
public sealed class ViewShake : Behaviour
{
    public const float Duration = 0.2f;

    /// <summary>Largest offset, in world units.</summary>
    public float amplitude = 0.06f;

    private float left;
    private Vector3 rest;

    public bool IsShaking => left > 0f;

    public void Shake()
    {
        if (!IsShaking)
            rest = Node.LocalPosition;
        left = Duration;
    }

    protected override void Update()
    {
        if (!IsShaking)
            return;
        left -= Engine.Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            left = 0f;
            Node.LocalPosition = rest;
            return;
        }
        // Two unrelated frequencies so the view wobbles rather than sliding along one line; it fades as it ends.
        var t = Duration - left;
        var fade = left / Duration;
        var offset = new Vector3(MathF.Sin(t * 95f), MathF.Cos(t * 70f), 0f) * (amplitude * fade);
        Node.LocalPosition = rest + offset;
    }
}
