using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Tweening;

namespace Scrivolo.Screens;

/// <summary>A tap that can do nothing now (a locked level, too few gems, no video to show) answers with a short shake.</summary>
internal static class Refusal
{
    /// <summary>Shakes <paramref name="node"/> sideways three times; it ends where it began, whatever shook it before.</summary>
    public static void Shake(Node node)
    {
        if (node.Engine is not { } engine)
            return;
        engine.Tweens.KillAll(node, complete: true);
        node.TweenLocalPosition(node.LocalPosition + new Vector3(9f, 0f, 0f), 0.05f).SetLoops(6, LoopType.PingPong);
    }
}
