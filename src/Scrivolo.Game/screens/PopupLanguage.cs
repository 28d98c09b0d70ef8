using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// The language choice, opened from the settings panel: every language by its own name. A choice is stored and
/// every text on screen changes with it at once; the popup then goes.
/// </summary>
public sealed class PopupLanguage : Behaviour
{
    public CanvasGroup? shadown;
    public Node? root;

    protected override void OnEnable()
    {
        DialogAnimation.Show(shadown, root);
        Engine.Back.Push(this, ExitDialog);
    }

    protected override void OnDisable() => Engine.Back.Remove(this);

    /// <summary>Bound to each language's button.</summary>
    public void Choose(Definitions language)
    {
        if (GameTexts.Current != language)
            (LanguageManager.instance ?? throw new InvalidOperationException("The language choice needs the language service.")).ChangeLanguage(language);
        ExitDialog();
    }

    /// <summary>Bound to the close button, a tap beside the popup and Esc.</summary>
    public void ExitDialog() => DialogAnimation.Hide(shadown, root, Node);
}
