using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>The settings panel: the sound, music and vibration switches and the rate button, folded behind the settings button.</summary>
internal static class SettingPanelBuilder
{
    private static readonly Vector2 Folded = new(UIManager.FoldedPosition.X, UIManager.FoldedPosition.Y);

    /// <summary>Built before the settings button, so the folded entries are drawn under it.</summary>
    public static void Build(GameScreenParts parts, Node root, UIManager ui)
    {
        var panel = ScreenParts.Child(root, "SettingPanel", GameScreenLayout.SettingPanel);
        var group = panel.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        ui.settingEntries = group;

        ui.listObjSetting.Add(Switch(parts, panel, "Sound", "sound", TypeMusic.Sound));
        ui.listObjSetting.Add(Switch(parts, panel, "Music", "music", TypeMusic.Music));
        ui.listObjSetting.Add(Switch(parts, panel, "Vibrate", "vibrate", TypeMusic.Vibrate));
        var rate = parts.Button(panel, "Rate", "rate", Folded, onBoard: true);
        rate.Clicked += ui.ButtonRate;
        ui.listObjSetting.Add(rate.Node);
        ui.listPosSetting.AddRange(GameScreenLayout.SettingOpen);
    }

    // Ticked means the feature is off, which the red slash shows.
    private static Node Switch(GameScreenParts parts, Node panel, string name, string art, TypeMusic kind)
    {
        var node = parts.Button(panel, name, art, Folded, onBoard: true).Node;
        node.AddBehaviour<Toggle>();
        var off = parts.Picture(node, "Off", "off", Vector2.Zero).Node;
        off.SetActive(false);
        var setting = node.AddBehaviour<ButtonMusic>();
        setting.typeMusic = kind;
        setting.Off = off;
        return node;
    }
}
