using System.Collections;
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Tweening;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

public sealed partial class UIManager
{
    /// <summary>With "LevelAds" absent or 0, the first progress level after which a next press asks for an interstitial.</summary>
    public const int DefaultLevelAds = 2;

    private Routine? showNext;

    /// <summary>The level's win presentation announced how long it lasts: the next button comes after it.</summary>
    public void OnShowButtonNext(float time)
    {
        StopRoutine(showNext);
        showNext = StartRoutine(ShowButtonNext(time));
    }

    /// <summary>Bound to the next button: moves on to the next level, with an interstitial above "LevelAds".</summary>
    public void ButtonNext()
    {
        // Only at full size: a press while it is collapsed or still popping up, or a second press, is ignored.
        if (buttonNext.LocalScale.X != 1f)
            return;
        var game = Game;
        if (game.IsSetFinished)
        {
            buttonNext.SetActive(false);
            ShowComingSoon();
            game.ContentLevel.SetActive(false);
            LogEvent("coming_soon");
            return;
        }
        ArmAutoHint();
        Collapse(buttonNext);
        EndGemDoubling();
        var levelAds = Engine.Preferences.GetInt(Config.LevelAds);
        if (levelAds == 0)
            levelAds = DefaultLevelAds;
        if (game.playerData.level <= levelAds)
        {
            HandleLevelWin();
            return;
        }
        // Without an ad service there is no interstitial to wait for: the same as none being ready.
        if (AdsManager.Instance is { } ads)
            ads.ShowInterstitialAd(HandleLevelWin, NoInterstitial);
        else
            NoInterstitial();
    }

    private IEnumerator ShowButtonNext(float time)
    {
        yield return new WaitForSeconds(time);
        buttonNext.TweenScale(Vector3.One, 0.3f).SetEase(Ease.EaseOutBounce);
        if (canDoubleGems)
            buttonX2Video?.TweenScale(Vector3.One, 0.3f).SetEase(Ease.EaseOutBounce);
        Collapse(buttonHint);
        comingSoon.SetActive(false);
        if (GameManager.countLevelWin >= 10 && Engine.Preferences.GetInt(Config.Rating_Game) == 0)
        {
            ShowRatePopup();
            GameManager.countLevelWin = 0;
        }
        Game.IsNotShowAdsAuto = false;
    }

    private void NoInterstitial()
    {
        LogEvent("ads_popup_fail");
        HandleLevelWin();
    }

    private void HandleLevelWin()
    {
        SetFullSize(buttonHint);
        Game.ResetDataLevel();
        usingHint = false;
        LevelTut();
        if (Game.playerData.level != 2)
            iconAds?.SetActive(true);
        LogEvent("button_next");
        // Counted from the moment the new level is there, however long the interstitial took.
        ScheduleArmedAutoHint();
    }

    // At the first start: a progress already beyond the set's last level shows the end of the levels.
    private void HandleLevelMax()
    {
        if (!Game.IsSetFinished)
            return;
        buttonNext.SetActive(false);
        buttonHint.SetActive(false);
        ShowComingSoon();
    }

    // The end of the levels stands alone: no level title, no caption of the last stroke, no video offer of the last win.
    private void ShowComingSoon()
    {
        var game = Game;
        EndGemDoubling();
        game.txtLevel.Node.SetActive(false);
        game.txtScoreDone.Node.SetActive(false);
        comingSoon.SetActive(true);
    }

    // Whatever was under way for the level shown ends when another level takes its place, the win's hold on the
    // automatic ad breaks among it: the next button that would have lifted it never comes.
    private void EndLevelFlow()
    {
        StopRoutine(showNext);
        showNext = null;
        Collapse(buttonNext);
        EndGemDoubling();
        CancelAutoHint();
        usingHint = false;
        Game.IsNotShowAdsAuto = false;
    }

    // The board back after the end of the levels: the level, its title and the buttons return.
    private void ShowBoard()
    {
        var game = Game;
        comingSoon.SetActive(false);
        game.ContentLevel.SetActive(true);
        game.txtLevel.Node.SetActive(true);
        game.txtScoreDone.Node.SetActive(true);
        buttonNext.SetActive(true);
        buttonHint.SetActive(true);
        SetFullSize(buttonHint);
    }
}
