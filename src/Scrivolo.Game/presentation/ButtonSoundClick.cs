using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Presentation;

/// <summary>Plays the click sound when the pointer goes down on this object's own shape.</summary>
public sealed class ButtonSoundClick : Behaviour, IPointerHandler
{
    public void OnPointerDown() => AudioManager.Instance.Sfx_Btn_Click.Play();

    public void OnPointerUp(bool inside) { }
}
