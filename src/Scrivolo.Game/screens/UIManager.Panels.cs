using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Foundation;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

public sealed partial class UIManager
{
    /// <summary>Seconds between a panel closing and drawing coming back, so the closing tap draws nothing.</summary>
    public const float EnablePenDelay = 0.1f;

    // Seconds of play until the next ad break, and whether nothing was open at the last count.
    private int autoAdsSecondsLeft;
    private bool autoAdsWasFree;

    /// <summary>Opens the level list; drawing is blocked while it is open.</summary>
    public void ButtonSelectLevel()
    {
        GameManager.OnStateClickButton(true);
        OpenPanel(uiSelectLevel, ButtonBackLevel);
    }

    /// <summary>A level picked from the list: it replaces the level shown, whatever was under way there.</summary>
    public void ButtonSelectLevelItem(int lv)
    {
        EndLevelFlow();
        Game.LoadLevelSelect(lv);
        ClosePanel(uiSelectLevel);
        GameManager.OnStateClickButton(true);
        ShowBoard();
        Invoke(EnablePen, EnablePenDelay);
    }

    public void ButtonBackLevel()
    {
        ClosePanel(uiSelectLevel);
        GameManager.OnStateClickButton(true);
        Invoke(EnablePen, EnablePenDelay);
    }

    /// <summary>Opens the pen shop; drawing is blocked while it is open.</summary>
    public void ButtonSelectPen()
    {
        GameManager.OnStateClickButton(true);
        OpenPanel(uiSelectPen, ButtonBack);
    }

    public void ButtonBack()
    {
        ClosePanel(uiSelectPen);
        GameManager.OnStateClickButton(true);
        Invoke(EnablePen, EnablePenDelay);
    }

    /// <summary>Unblocks drawing at once.</summary>
    public void ButtonUp() => GameManager.OnStateClickButton(false);

    private void EnablePen() => GameManager.OnStateClickButton(false);

    /// <summary>Opens the rating popup.</summary>
    public void ButtonRate() => ShowRatePopup();

    /// <summary>Opens the language choice.</summary>
    public void ButtonLanguage() => popupLanguage?.SetActive(true);

    /// <summary>Opens the ad-break popup, unless automatic ads are not wanted now.</summary>
    public void HandleAutoAds()
    {
        if (!Game.IsNotShowAdsAuto)
            popupLoadingAds?.SetActive(true);
    }

    // With "TimeAutoInterval" above 0, an ad break is offered after every that many seconds of play: never mid-stroke,
    // never over another popup, panel or ad, and never on the tutorial levels. A second with something open over the
    // board (the ad break itself among them) is not play, nor is the second in which it closed: closing one never
    // brings an ad break at once.
    private void ScheduleAutoAds()
    {
        autoAdsSecondsLeft = Engine.Preferences.GetInt(Config.TimeAutoInterval);
        autoAdsWasFree = Engine.Back.Count == 0;
        if (autoAdsSecondsLeft > 0)
            Invoke(AutoAdsTick, 1f);
    }

    private void AutoAdsTick()
    {
        var free = Engine.Back.Count == 0;
        if (free && autoAdsWasFree)
            autoAdsSecondsLeft--;
        autoAdsWasFree = free;
        if (autoAdsSecondsLeft > 0 || !free || Engine.Input.Held)
        {
            Invoke(AutoAdsTick, 1f);
            return;
        }
        if (!IsTut)
            HandleAutoAds();
        ScheduleAutoAds();
    }

    /// <summary>Whether the network can be reached, as the device reports it.</summary>
    public static bool Connected() => Instance is not { } screen || screen.Services.Network.IsReachable;

    // The only writer of the gem text: the count as shown, which follows the balance in steps while it changes.
    private void UpdateGem()
    {
        if (txtGem is not null)
            txtGem.Content = GemCounterText(Game.CoinShown);
    }

    private void OpenPanel(Node? panel, Action onBack)
    {
        if (panel is null)
            return;
        panel.SetActive(true);
        Engine.Back.Push(panel, onBack);
    }

    private void ClosePanel(Node? panel)
    {
        if (panel is null)
            return;
        panel.SetActive(false);
        Engine.Back.Remove(panel);
    }

    private void ShowRatePopup() => ShowSingletonPopup<PopupRate>(popupRate);

    private void ShowInternetPopup() => ShowSingletonPopup<PopupInternet>(popupInternet);

    // A popup that is a scene singleton gives way to the copy already alive from an earlier scene: show that one.
    private static void ShowSingletonPopup<T>(Node? popup) where T : Singleton<T>, new()
    {
        popup?.SetActive(true);
        if (popup is null || popup.IsDestroyRequested)
            Singleton<T>.Existing?.Node.SetActive(true);
    }
}
