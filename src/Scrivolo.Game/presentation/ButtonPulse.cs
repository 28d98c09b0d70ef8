/*
 * Animates the node's scale: Start launches the idle loop if isLoop is set, and each click of the
 * Button on the same node runs ButtonScale, which hands over to BackScale on completion.
 */
using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Presentation;

/// <summary>A button that breathes while idle and bounces when pressed.</summary>
public sealed class ButtonPulse : Behaviour
{
    public bool isLoop = true;
    public Ease pressEase = Ease.EaseInOutBounce;
    /// <summary>
    /// Length of each half of the press bounce, not a wait before it: 0.3 up plus 0.3 back makes
    /// 0.6 in all.
    /// </summary>
    public float timeDelay = 0.3f;
    public float ScaleLoop = 1.05f;

    protected override void OnEnable()
    {
        if (Node.GetBehaviour<Button>() is { } button)
            button.Clicked += ButtonScale;
    }

    protected override void OnDisable()
    {
        if (Node.GetBehaviour<Button>() is { } button)
            button.Clicked -= ButtonScale;
    }

    protected override void Start()
    {
        if (isLoop)
            Node.TweenScale(new Vector3(ScaleLoop), 0.5f).SetLoops(-1, LoopType.PingPong);
    }

    /// <summary>The press bounce: up to 1.1, then back to 1.</summary>
    public void ButtonScale() =>
        Node.TweenScale(new Vector3(1.1f), timeDelay).SetEase(pressEase).OnComplete(BackScale);

    private void BackScale() => Node.TweenScale(Vector3.One, timeDelay);
}
