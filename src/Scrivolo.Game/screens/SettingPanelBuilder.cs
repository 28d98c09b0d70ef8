using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// The settings panel: the sound, music and vibration switches, the rate button and the language choice, folded
/// behind the settings button, each with its word beside it while the panel is open.
/// </summary>
internal static class SettingPanelBuilder
{
    private static readonly Vector2 Folded = new(UIManager.FoldedPosition.X, UIManager.FoldedPosition.Y);

    // The word starts a little way into its backing, clear of the rounded end.
    private static readonly Vector2 WordInset = new(12f, 0f);

    /// <summary>Built before the settings button, so the folded entries are drawn under it.</summary>
    public static void Build(GameScreenParts parts, Node root, UIManager ui)
    {
        var panel = ScreenParts.Child(root, "SettingPanel", GameScreenLayout.SettingPanel);
        var group = panel.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        ui.settingEntries = group;

        ui.listObjSetting.Add(Switch(parts, panel, "Sound", "sound", TypeMusic.Sound, ScreenTexts.Sound));
        ui.listObjSetting.Add(Switch(parts, panel, "Music", "music", TypeMusic.Music, ScreenTexts.Music));
        ui.listObjSetting.Add(Switch(parts, panel, "Vibrate", "vibrate", TypeMusic.Vibrate, ScreenTexts.Vibration));
        ui.listObjSetting.Add(Entry(parts, panel, "Rate", "rate", ScreenTexts.RateUs, ui.ButtonRate));
        ui.listObjSetting.Add(Entry(parts, panel, "Language", "language", ScreenTexts.Language, ui.ButtonLanguage));
        ui.listPosSetting.AddRange(GameScreenLayout.SettingOpen);
    }

    private static Node Entry(GameScreenParts parts, Node panel, string name, string art, string key, Action click)
    {
        var button = parts.Button(panel, name, art, Folded, onBoard: true);
        button.Clicked += click;
        Word(parts, button.Node, key);
        return button.Node;
    }

    // Over the picture, whatever its colours: the word sits on a paper backing that folds away with it.
    private static void Word(GameScreenParts parts, Node entry, string key)
    {
        // A tap on the word's backing is a tap on its entry; the panel's own group stops it while the panel is folded.
        var backing = parts.Picture(entry, "WordBacking", "word-backing", GameScreenLayout.SettingWord);
        backing.RaycastTarget = true;
        var label = GameScreenParts.Label(entry, "Word", key, GameScreenLayout.SettingWord + WordInset, 30f, GameScreenParts.Ink,
            GameScreenLayout.SettingWordWidth - 2f * WordInset.X, TextAlign.Left);
        foreach (var part in new[] { backing.Node, label.Node })
        {
            var folding = part.AddBehaviour<FoldingLabel>();
            folding.group = part.AddBehaviour<CanvasGroup>();
            folding.group.Alpha = 0f;
            folding.group.BlocksRaycasts = part == backing.Node;
        }
    }

    // Ticked means the feature is off, which the red slash shows.
    private static Node Switch(GameScreenParts parts, Node panel, string name, string art, TypeMusic kind, string key)
    {
        var node = parts.Button(panel, name, art, Folded, onBoard: true).Node;
        node.AddBehaviour<Toggle>();
        var off = parts.Picture(node, "Off", "off", Vector2.Zero).Node;
        off.SetActive(false);
        var setting = node.AddBehaviour<ButtonMusic>();
        setting.typeMusic = kind;
        setting.Off = off;
        Word(parts, node, key);
        return node;
    }
}
