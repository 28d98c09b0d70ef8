using System.Collections;
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

public sealed partial class UIManager
{
    /// <summary>Where every settings entry sits when the panel is folded: behind the settings button.</summary>
    public static readonly Vector3 FoldedPosition = new(0f, 312f, 0f);

    private Routine? tutorialRoutine;

    // The level-2 tutorial waits for the hint button; until then nothing may unblock drawing.
    private bool tutorialWaiting;

    /// <summary>
    /// Bound to the settings button: opens or folds the panel, except during a win or a tutorial level, when the button
    /// shakes its head instead of seeming to do nothing. The last win of a set ends on the coming-soon panel, which has
    /// nothing to wait for: there the panel opens.
    /// </summary>
    public void ButtonSetting()
    {
        if ((Game.IsWin && !comingSoon.ActiveSelf) || IsTut)
        {
            Refusal.Shake(buttonSetting);
            return;
        }
        isClickSetting = !isClickSetting;
        if (isClickSetting)
            ExpandObjSetting();
        else
            InObjSetting();
    }

    /// <summary>Folds the panel when it is open (Esc does this too).</summary>
    public void CloseSetting()
    {
        if (!isClickSetting)
            return;
        InObjSetting();
        isClickSetting = false;
    }

    /// <summary>Fans the entries out to their open positions; an entry without one stays folded.</summary>
    public void ExpandObjSetting()
    {
        for (var i = 0; i < listObjSetting.Count; i++)
        {
            var open = i < listPosSetting.Count ? listPosSetting[i] : FoldedPosition;
            listObjSetting[i].TweenLocalPosition(open, 0.3f).SetEase(Ease.EaseOutBounce);
        }
        if (settingEntries is not null)
            settingEntries.BlocksRaycasts = true;
        Engine.Back.Push(buttonSetting, CloseSetting);
    }

    /// <summary>Folds the entries back behind the settings button; folded, they catch no pointer.</summary>
    public void InObjSetting()
    {
        foreach (var entry in listObjSetting)
            entry.TweenLocalPosition(FoldedPosition, 0.3f);
        if (settingEntries is not null)
            settingEntries.BlocksRaycasts = false;
        Engine.Back.Remove(buttonSetting);
    }

    // The tutorial state follows the progress level, not the level shown.
    private void LevelTut()
    {
        switch (Game.playerData.level)
        {
            case 1:
                Collapse(buttonHint);
                IsTut = true;
                ShowSettingButton(false);
                break;
            case 2:
                IsTut = true;
                ShowSettingButton(false);
                tutorialWaiting = true;
                GameManager.OnStateClickButton(true);
                StopRoutine(tutorialRoutine);
                tutorialRoutine = StartRoutine(ShowShadownTut());
                iconAds?.SetActive(false);
                break;
            default:
                ShowSettingButton(true);
                handLevel2?.SetActive(false);
                IsTut = false;
                break;
        }
        RefreshHalloween();
    }

    // The entries folded behind the button go with it, and the level list's and pen shop's buttons wait with it.
    private void ShowSettingButton(bool show)
    {
        buttonSetting.SetActive(show);
        settingEntries?.Node.SetActive(show);
        buttonSelectLevel?.SetActive(show);
        buttonSelectPen?.SetActive(show);
    }

    private IEnumerator ShowShadownTut()
    {
        Collapse(buttonHint);
        yield return new WaitForSeconds(1f);
        SetFullSize(buttonHint);
        if (buttonHint.GetBehaviour<Canvas>() is { } canvas)
            canvas.SortOrder = HintCanvasOrderTutorial;
        if (shadownTut is null)
            yield break;
        var group = shadownTut.GetBehaviour<CanvasGroup>();
        shadownTut.SetActive(true);
        if (group is null)
        {
            ShowTutorialHand();
            yield break;
        }
        group.Alpha = 0f;
        group.TweenAlpha(1f, 0.3f).OnComplete(ShowTutorialHand);
    }

    // Only while the tutorial still waits: a hint pressed during the fade must not leave the hand behind.
    private void ShowTutorialHand()
    {
        if (tutorialWaiting)
            handLevel2?.SetActive(true);
    }

    private void KeepTutorialBlock(bool state)
    {
        if (!state && tutorialWaiting && GameManager.Instance is { } game)
            game.IsHidePen = true;
    }
}
