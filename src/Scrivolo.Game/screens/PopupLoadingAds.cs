using System.Collections;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Ui;
using Scrivolo.Services.Ads;

namespace Scrivolo.Screens;

/// <summary>The ad break: covers the screen, asks for an interstitial after 2 s and offers its close button 3 s later.</summary>
public sealed class PopupLoadingAds : Behaviour
{
    public CanvasGroup? shadown;
    public Node? root;
    public Node? buttonClose;

    private Routine? showAds;

    protected override void OnEnable()
    {
        ShowDialog();
        Engine.Back.Push(this, CloseIfOffered);
    }

    protected override void OnDisable() => Engine.Back.Remove(this);

    protected override void Start() => ShowDialog();

    public void ShowDialog()
    {
        buttonClose?.SetActive(false);
        DialogAnimation.Show(shadown, root);
        // One ad break, one request: showing again (as the first start does) starts the wait afresh.
        StopRoutine(showAds);
        showAds = StartRoutine(ShowAds());
    }

    /// <summary>Bound to the close button and handed to the ad service.</summary>
    public void ExitDialog() => DialogAnimation.Hide(shadown, root, Node);

    private IEnumerator ShowAds()
    {
        yield return new WaitForSeconds(2f);
        if (AdsManager.Instance is { } ads)
            ads.ShowInterstitialAd(ExitDialog, ExitDialog);
        else
            ExitDialog();
        yield return new WaitForSeconds(3f);
        buttonClose?.SetActive(true);
    }

    // Esc works like the close button, and only once it is offered.
    private void CloseIfOffered()
    {
        if (buttonClose is { ActiveSelf: true })
            ExitDialog();
    }
}
