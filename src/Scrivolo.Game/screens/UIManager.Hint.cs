using System.Collections;
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

public sealed partial class UIManager
{
    /// <summary>Draw order of the hint button's own canvas, and above the tutorial's darkening.</summary>
    public const int HintCanvasOrder = 1;
    public const int HintCanvasOrderTutorial = 12;

    // A next press armed the automatic hint; it is scheduled once the next level is there.
    private bool autoHintArmed;

    // The automatic hint came due under something covering the board and waits for it to go.
    private Routine? autoHintWait;

    /// <summary>Bound to the hint button: free on a tutorial level, otherwise for a rewarded video.</summary>
    public void ButtonHint()
    {
        if (IsTut)
        {
            Collapse(buttonHint);
            GameManager.OnUpdateStateGameHint();
            usingHint = true;
            handLevel2?.SetActive(false);
            EndTutorialDarkening();
            GameManager.OnStateClickButton(false);
            LogEvent("button_hint_tut");
            return;
        }
        // The level is already solved: a video now would pay for nothing.
        if (Game.IsWin)
        {
            RefuseHint();
            return;
        }
        if (!Connected())
        {
            ShowInternetPopup();
            return;
        }
        // No video to show: the button shakes its head rather than seem to do nothing; nothing is logged.
        if (AdsManager.Instance is { } ads)
            ads.ShowRewardedAd(ShowHint, RefuseHint);
        else
            RefuseHint();
    }

    private void RefuseHint() => Refusal.Shake(buttonHint);

    /// <summary>The hint-side step of every win, and the gems of a first win.</summary>
    public void OnStateGame()
    {
        if (Engine.Preferences.GetInt(Config.TimeButtonHint) == 1)
        {
            Collapse(buttonHint);
            LogEvent("button_hint_time1");
        }
        else
        {
            LogEvent("button_hint_time0");
        }
        CancelPendingAutoHint();
        // The tutorial's pointing hand has nothing left to point at.
        handLevel2?.SetActive(false);
        AwardWinGems();
    }

    /// <summary>A long attempt failed: the hint button pulses into view, unless a hint was given in this level.</summary>
    public void OnStateGameLose()
    {
        if (usingHint)
            return;
        Engine.Tweens.KillAll(buttonHint);
        buttonHint.TweenScale(new Vector3(1.1f), 0.2f).SetEase(Ease.Spring).OnComplete(SettleHintButton);
    }

    private void SettleHintButton() => buttonHint.LocalScale = Vector3.One;

    private void ShowHint()
    {
        Collapse(buttonHint);
        GameManager.OnUpdateStateGameHint();
        usingHint = true;
        handLevel2?.SetActive(false);
        if (IsTut)
        {
            EndTutorialDarkening();
            GameManager.OnStateClickButton(false);
        }
        LogEvent("button_hint");
        LogEvent(Engine.Preferences.GetInt(Config.TimeButtonHint) == 1 ? "button_hint_time1_click" : "button_hint_time0_click");
    }

    private void ShowHintAuto()
    {
        if (usingHint)
            return;
        // Under an ad (a paid hint's video among them), a popup or a panel the hint waits until the board is clear: a
        // video watched to its end has then paid for the hint, and the automatic one is not given on top of it.
        if (!NothingOver())
        {
            StopRoutine(autoHintWait);
            autoHintWait = StartRoutine(ShowHintAutoWhenNothingOver());
            return;
        }
        ShowHint();
        LogEvent("auto_show_hint_done");
    }

    private IEnumerator ShowHintAutoWhenNothingOver()
    {
        yield return new WaitUntil(NothingOver);
        autoHintWait = null;
        ShowHintAuto();
    }

    // Part of an accepted next press: progress levels 3 to 5, when the remote switch is on.
    private void ArmAutoHint()
    {
        var level = Game.playerData.level;
        if (level is >= 3 and <= 5 && Engine.Preferences.GetInt(Config.TimeAutoShowHint) == 1)
        {
            LogEvent("auto_show_hint_1");
            autoHintArmed = true;
        }
        else
        {
            LogEvent("auto_show_hint_0");
        }
    }

    private void ScheduleArmedAutoHint()
    {
        if (!autoHintArmed)
            return;
        autoHintArmed = false;
        Invoke(ShowHintAuto, Services.Random.Next(5, 10));
    }

    private void CancelAutoHint()
    {
        autoHintArmed = false;
        CancelPendingAutoHint();
    }

    private void CancelPendingAutoHint()
    {
        CancelInvoke(nameof(ShowHintAuto));
        StopRoutine(autoHintWait);
        autoHintWait = null;
    }

    private void EndTutorialDarkening()
    {
        tutorialWaiting = false;
        // A hint taken before the darkening has come (the level list shows the hint button at once) ends the tutorial:
        // the darkening must not come later and cover the level, its next button included.
        StopRoutine(tutorialRoutine);
        tutorialRoutine = null;
        shadownTut?.SetActive(false);
        if (buttonHint.GetBehaviour<Canvas>() is { } canvas)
            canvas.SortOrder = HintCanvasOrder;
    }
}
