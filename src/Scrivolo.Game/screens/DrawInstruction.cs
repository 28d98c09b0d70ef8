using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>
/// The one-line instruction over the first levels of the normal set: shown when such a level comes up, faded away
/// as soon as the player starts to draw.
/// </summary>
public sealed class DrawInstruction : Behaviour
{
    /// <summary>The last play position that shows the instruction.</summary>
    public const int LastLevel = 2;

    public const float FadeSeconds = 0.4f;

    public CanvasGroup? group;

    private int setUpFor = -1;
    private bool setUpForHalloween;
    private bool fading;

    protected override void LateUpdate()
    {
        if (GameManager.Instance is not { } game || group is null)
            return;
        if (game.currentLevel != setUpFor || game.IsHalloween != setUpForHalloween)
            SetUp(game, group);
        else if (!fading && game.points.Count > 0)
        {
            fading = true;
            group.TweenAlpha(0f, FadeSeconds);
        }
    }

    private void SetUp(GameManager game, CanvasGroup shown)
    {
        setUpFor = game.currentLevel;
        setUpForHalloween = game.IsHalloween;
        var show = !game.IsHalloween && !game.IsTool && game.currentLevel is >= 1 and <= LastLevel;
        Engine.Tweens.KillAll(shown);
        shown.Alpha = show ? 1f : 0f;
        fading = !show;
    }
}
