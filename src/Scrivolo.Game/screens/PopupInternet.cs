/*
 * Runs its opening steps whenever its node is enabled: the show animation, the flag on GameManager
 * that holds while the popup is up, a log event and a Back handler. ExitDialog reverses the
 * animation and flag, while OnDisable takes the handler off again.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.Screens;

/// <summary>Tells the player that a hint's video needs a network connection.</summary>
public sealed class PopupInternet : Singleton<PopupInternet>
{
    public CanvasGroup? shadown;
    public Node? root;

    protected override void OnEnable()
    {
        ShowDialog();
        Engine.Back.Push(this, ExitDialog);
    }

    protected override void OnDisable() => Engine.Back.Remove(this);

    public void ShowDialog()
    {
        DialogAnimation.Show(shadown, root);
        if (GameManager.Instance is { } game)
            game.IsNotShowAdsAuto = true;
        RemoteConfigManager.Instance.LogEvent("popup_internet");
    }

    /// <summary>Bound to the close button (and Esc).</summary>
    public void ExitDialog()
    {
        DialogAnimation.Hide(shadown, root, Node);
        // The flag is cleared here and not in OnDisable, so closing has to go through this method.
        if (GameManager.Instance is { } game)
            game.IsNotShowAdsAuto = false;
        RemoteConfigManager.Instance.LogEvent("button_internet_close");
    }
}
