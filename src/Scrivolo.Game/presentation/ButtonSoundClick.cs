using Scrivolo.Engine.Behaviours;
using Scrivolo.Settings;

namespace Scrivolo.Presentation;

/// <summary>Plays the click sound when the pointer goes down on this object's own shape.</summary>
public sealed class ButtonSoundClick : Behaviour
{
    protected override void Update()
    {
        if (!Engine.Input.Pressed || Engine.Ui.Hovered is not { } hovered || hovered.Node != Node)
            return;
        AudioManager.Instance.Sfx_Btn_Click.Play();
    }
}
