using System.Globalization;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>The language the screens speak: the desktop's on a first start, then the player's choice from the settings panel.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly MemoryPreferenceStorage storage = new();
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    private ScreenHost Start(int level, string culture = "en-US") =>
        screen = new ScreenHost(level, options: new HeadlessOptions { Storage = storage, DeviceCulture = new CultureInfo(culture) });

    private static string Shown(Node node, string path) => node.Find(path)!.GetBehaviour<Text>()!.Content;

    private string NextWord => Shown(screen.Ui.buttonNext, "Label");
    private string Caption => Shown(screen.Game.txtLevel.Node, "Caption");
    private string SoundWord => Shown(screen.Ui.listObjSetting[0], "Word");

    // What the last frame drew, the way the window would.
    private List<string> Drawn => [.. screen.Host.Renderer.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.What)];

    private void ChooseInTheSettingsPanel(Definitions language)
    {
        screen.Tap(screen.Ui.buttonSetting);
        screen.Host.StepSeconds(0.4f);
        screen.Tap(screen.Ui.listObjSetting[^1]);
        screen.Host.StepSeconds(0.4f);
        Assert.True(screen.Ui.popupLanguage!.ActiveSelf);
        screen.Tap(screen.Ui.popupLanguage.Find("Root/" + language)!);
    }

    [Fact]
    public void A_language_chosen_in_the_settings_panel_changes_every_text_at_once_and_a_restart_keeps_it()
    {
        Start(4);
        Assert.Equal(("Next", "Level 4", "Sound"), (NextWord, Caption, SoundWord));

        ChooseInTheSettingsPanel(Definitions.Italian);

        // The frame of the tap already drew the new words, the popup is gone and the panel stays open.
        Assert.Equal(("Avanti", "Livello 4", "Suoni"), (NextWord, Caption, SoundWord));
        Assert.Contains("Livello 4", Drawn);
        Assert.Contains("Suoni", Drawn);
        Assert.DoesNotContain("Sound", Drawn);
        Assert.False(screen.Ui.popupLanguage!.ActiveSelf);
        Assert.True(screen.Ui.isClickSetting);
        Assert.Equal((int)Definitions.Italian, screen.Engine.Preferences.GetInt(Config.Language));
        // The controller's own caption keeps the system's words.
        Assert.Equal("Level 4", screen.Game.txtLevel.Content);
        // Texts hidden at the moment of the change speak the new language when they show.
        screen.Ui.ButtonRate();
        screen.Host.Step();
        Assert.Equal("Ti piace Scrivolo?", Shown(screen.Ui.popupRate!, "Root/Title"));
        Assert.Contains("Ti piace Scrivolo?", Drawn);

        // A restart on a German desktop keeps the player's choice.
        screen.Dispose();
        Start(5, "de-DE");
        Assert.Equal(("Avanti", "Livello 5"), (NextWord, Caption));
        Assert.Equal(Definitions.Italian, GameTexts.Current);
    }

    [Theory]
    [InlineData("th-TH", "ด่านที่ 4", "ถัดไป")]
    [InlineData("ja-JP", "レベル 4", "次へ")]
    [InlineData("pt-BR", "Nível 4", "Próximo")]
    [InlineData("fr-FR", "Level 4", "Next")]
    public void A_first_start_speaks_the_desktops_language_and_stores_it(string culture, string caption, string next)
    {
        Start(4, culture);

        Assert.Equal((caption, next), (Caption, NextWord));
        Assert.True(screen.Engine.Preferences.HasKey(Config.Language));
        Assert.Equal(GameTexts.Current, (Definitions)screen.Engine.Preferences.GetInt(Config.Language));
    }

    [Fact]
    public void The_language_popup_marks_the_language_shown_and_Esc_or_the_current_one_just_closes_it()
    {
        Start(4, "ko-KR");
        screen.Ui.ButtonLanguage();
        screen.Host.StepSeconds(0.4f);
        var popup = screen.Ui.popupLanguage!;
        var korean = popup.Find("Root/" + Definitions.Korean)!;
        var english = popup.Find("Root/" + Definitions.English)!;

        Assert.Equal("language-current", korean.GetBehaviour<Image>()!.Sprite!.ResourceName.Split('/')[^1]);
        Assert.Equal("language-choice", english.GetBehaviour<Image>()!.Sprite!.ResourceName.Split('/')[^1]);
        Assert.Equal(LanguageNames.All.Length, LanguageNames.All.Count(l => popup.Find("Root/" + l) is not null));
        Assert.Equal("한국어", Shown(korean, "Name"));

        screen.Host.Back();
        screen.Host.Step();
        Assert.False(popup.ActiveSelf);

        var changes = 0;
        LanguageManager.OnStateLanguage += () => changes++;
        screen.Ui.ButtonLanguage();
        screen.Host.StepSeconds(0.4f);
        screen.Tap(korean);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(0, changes);
        Assert.Equal("레벨 4", Caption);
    }

    [Fact]
    public void The_instruction_shows_on_the_first_two_levels_and_fades_once_the_player_starts_to_draw()
    {
        Start(1, "es-ES");
        var instruction = screen.Ui.Node.Find("Instruction")!;
        var group = instruction.GetBehaviour<CanvasGroup>()!;
        Assert.Equal("Dibuja una línea para completar el dibujo", Shown(instruction, "Line"));
        Assert.Equal(1f, group.Alpha);

        screen.Host.Press(new System.Numerics.Vector2(300f, 600f));
        screen.Host.MoveAlong([new(320f, 620f), new(340f, 640f)]);
        screen.Host.StepSeconds(DrawInstruction.FadeSeconds);
        Assert.Equal(0f, group.Alpha);
        screen.Host.Release();

        // It comes back with the second level, and not with the third.
        screen.Ui.ButtonSelectLevelItem(2);
        screen.Host.Step();
        Assert.Equal(1f, group.Alpha);
        screen.Ui.ButtonSelectLevelItem(3);
        screen.Host.Step();
        Assert.Equal(0f, group.Alpha);
        Assert.DoesNotContain("Dibuja una línea para completar el dibujo", Drawn);
    }

    // The localised texts, the level's caption, the instruction and the settings words only look, frame after frame,
    // until something changes; after a change of language the screen settles again.
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_settled_screen_in_any_language_allocates_nothing_frame_after_frame(int level)
    {
        Start(level, "th-TH");
        screen.Host.StepSeconds(3f);
        AssertSettledFramesAllocateNothing();

        // On the second level the hint's tutorial covers the settings button, so the choice is opened directly.
        screen.Ui.ButtonLanguage();
        screen.Host.StepSeconds(0.4f);
        screen.Tap(screen.Ui.popupLanguage!.Find("Root/" + Definitions.Korean)!);
        screen.Host.StepSeconds(1f);
        Assert.Equal("레벨 " + level, Caption);
        AssertSettledFramesAllocateNothing();
    }

    private void AssertSettledFramesAllocateNothing()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        screen.Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
