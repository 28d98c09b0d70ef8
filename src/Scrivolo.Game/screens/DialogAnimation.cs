using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>How every popup comes and goes: the backdrop fades, the body grows from nothing with a spring.</summary>
internal static class DialogAnimation
{
    public static void Show(CanvasGroup? backdrop, Node? body)
    {
        // A hide still finishing on the hidden popup must not pull the new showing back.
        if (backdrop is not null)
        {
            backdrop.Engine.Tweens.KillAll(backdrop);
            backdrop.TweenAlpha(1f, 0.3f);
        }
        if (body is not null)
        {
            body.Engine?.Tweens.KillAll(body);
            body.TweenScale(Vector3.One, 0.3f).SetEase(Ease.Spring);
        }
    }

    /// <summary>The popup goes at once; its tweens finish on the hidden objects, so the next showing starts from nothing.</summary>
    public static void Hide(CanvasGroup? backdrop, Node? body, Node popup)
    {
        backdrop?.TweenAlpha(0f, 0.1f);
        body?.TweenScale(Vector3.Zero, 0.3f);
        popup.SetActive(false);
    }
}
