/*
 * Keeps one language button's picture and caption colour in step with GameTexts.Current. It
 * redraws when enabled and again whenever LanguageManager raises its language event.
 */
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>One language of the language popup, named in its own words; the one being shown stands out.</summary>
public sealed class LanguageChoice : Behaviour
{
    public Definitions language;
    public Image? face;
    public Text? caption;
    public Sprite? normal;
    public Sprite? current;
    public Color normalInk;
    public Color currentInk;

    protected override void OnEnable()
    {
        // The event is static, so this subscription must be undone in OnDisable, or it would hold
        // this object and call it while hidden. The direct Refresh then catches a language change
        // that came while it was disabled.
        LanguageManager.OnStateLanguage += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LanguageManager.OnStateLanguage -= Refresh;

    private void Refresh()
    {
        var chosen = GameTexts.Current == language;
        if (face is not null)
            face.Sprite = chosen ? current : normal;
        if (caption is not null)
            caption.Color = chosen ? currentInk : normalInk;
    }
}
