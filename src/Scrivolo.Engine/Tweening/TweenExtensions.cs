using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Engine.Tweening;

/// <summary>
/// Starts tweens on the <see cref="TweenRunner"/> of the engine the target runs in. Each returns the running tween for its fluent
/// setters; the start value is read when the tween begins playing (after its delay). A duration of 0 jumps to the
/// end value on the next update.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Animates the node's local scale.</summary>
    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        Start(node, Tween.ForNode(TweenKind.Scale, node, to, duration));

    /// <summary>Animates the node's world position.</summary>
    public static Tween TweenPosition(this Node node, Vector3 to, float duration) =>
        Start(node, Tween.ForNode(TweenKind.Position, node, to, duration));

    /// <summary>Animates the node's position relative to its parent.</summary>
    public static Tween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        Start(node, Tween.ForNode(TweenKind.LocalPosition, node, to, duration));

    /// <summary>
    /// Moves the node (world position) along the cubic Bézier curve from <paramref name="start"/> to
    /// <paramref name="end"/>, at an even speed along the curve: the eased fraction of time is a fraction of the
    /// curve's length, not of its parameter. The node is placed on <paramref name="start"/> when the tween begins.
    /// </summary>
    public static Tween TweenPath(this Node node, Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Start(node, Tween.ForPath(node, new BezierPath(start, control1, control2, end), duration));
    }

    /// <summary>Animates the group's opacity.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Start(group.Node, Tween.ForBehaviour(TweenKind.Alpha, group, to, duration));

    /// <summary>Animates the image's fill amount.</summary>
    public static Tween TweenFill(this Image image, float to, float duration) =>
        Start(image.Node, Tween.ForBehaviour(TweenKind.Fill, image, to, duration));

    private static Tween Start(Node target, Tween tween)
    {
        var engine = target.Engine ?? throw new InvalidOperationException($"\"{target.Path}\" is in no scene, so no engine can run a tween on it.");
        engine.Tweens.Add(tween);
        return tween;
    }
}
