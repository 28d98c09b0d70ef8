using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>The look of the set switch: a pumpkin that leads to the Halloween levels, a pencil that leads back.</summary>
public sealed class HalloweenControl : Behaviour
{
    public Image? icon;
    public Text? label;
    public Sprite? halloweenIcon;
    public Sprite? classicIcon;

    /// <summary>Shows where a press leads from the set being played.</summary>
    public void Show(bool playingHalloween)
    {
        if (icon is not null)
            icon.Sprite = playingHalloween ? classicIcon : halloweenIcon;
        if (label is not null)
            LocalizedText.For(label).Show(playingHalloween ? ScreenTexts.ClassicSet : ScreenTexts.HalloweenSet);
    }
}
