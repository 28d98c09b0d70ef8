using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>A clickable control: needs a <see cref="UiElement"/> on its node to catch the pointer.</summary>
public sealed class Button : Behaviour, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Raised on a press and release over the button.</summary>
    public event Action? Clicked;

    /// <summary>Raised when the pointer goes down on the button.</summary>
    public event Action? PointerDown;

    /// <summary>Raised when the pointer that went down on the button goes up.</summary>
    public event Action? PointerUp;

    /// <summary>Clicks the button as the pointer would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            Clicked?.Invoke();
    }

    public void OnPointerDown()
    {
        if (Interactable)
            PointerDown?.Invoke();
    }

    public void OnPointerUp(bool inside)
    {
        if (!Interactable)
            return;
        PointerUp?.Invoke();
        if (inside)
            Clicked?.Invoke();
    }
}
