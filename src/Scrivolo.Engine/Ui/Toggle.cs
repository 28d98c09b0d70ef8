using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>A tick box: a click flips <see cref="IsOn"/> and raises <see cref="ValueChanged"/>.</summary>
public sealed class Toggle : Behaviour, IPointerHandler
{
    private bool isOn;

    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/> (for showing a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public void OnPointerDown() { }

    public void OnPointerUp(bool inside)
    {
        if (inside && Interactable)
            IsOn = !IsOn;
    }
}
