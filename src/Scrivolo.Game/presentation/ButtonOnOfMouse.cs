/*
 * Signals the game's click-button state as true when the Button on the same node is pressed and
 * false when it is released, listening only while this behaviour is enabled.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Presentation;

/// <summary>Keeps a touch on its button from drawing: drawing is blocked while the button is held.</summary>
public sealed class ButtonOnOfMouse : Behaviour
{
    protected override void OnEnable()
    {
        if (Node.GetBehaviour<Button>() is { } button)
        {
            button.PointerDown += ButtonOffMouse;
            button.PointerUp += ButtonOnMouse;
        }
    }

    protected override void OnDisable()
    {
        if (Node.GetBehaviour<Button>() is { } button)
        {
            button.PointerDown -= ButtonOffMouse;
            button.PointerUp -= ButtonOnMouse;
        }
    }

    public void ButtonOffMouse()
    {
        GameManager.OnStateClickButton(true);
        // ButtonOnMouse does not show the icon again itself; with no manager or icon, this step is
        // skipped.
        GameManager.Instance?.PenIconDraw?.SetActive(false);
    }

    public void ButtonOnMouse() => GameManager.OnStateClickButton(false);
}
