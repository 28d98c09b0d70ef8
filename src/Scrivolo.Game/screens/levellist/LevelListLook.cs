using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens.LevelList;

/// <summary>The level list's panel and title, for the normal set and for the Halloween set.</summary>
public sealed class LevelListLook : Behaviour
{
    public Image? panel;
    public Text? title;
    public Sprite? normalPanel;
    public Sprite? halloweenPanel;

    public void Show(bool halloween)
    {
        if (panel is not null)
            panel.Sprite = halloween ? halloweenPanel : normalPanel;
        if (title is not null)
            LocalizedText.For(title).Show(halloween ? ScreenTexts.HalloweenLevelsTitle : ScreenTexts.LevelsTitle);
    }
}
