/*
 * Builds the hidden panel for the end of a set, a picture with a title and two lines, and hands
 * its three labels to a ComingSoonPanel, which rewrites them on being enabled.
 */
using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>The panel shown in place of the board once every level of a set has been played.</summary>
internal static class ComingSoonBuilder
{
    public static Node Build(GameScreenParts parts, Node root)
    {
        var panel = ScreenParts.Child(root, "ComingSoon", GameScreenLayout.ComingSoon);
        parts.Picture(panel, "Panel", "panel-coming-soon", Vector2.Zero);
        var title = GameScreenParts.Label(panel, "Title", ScreenTexts.ComingSoonTitle, new Vector2(0f, 252f), 46f, GameScreenParts.Ink, 540f);
        parts.Picture(panel, "Picture", "coming-soon", new Vector2(0f, 84f));
        var line = GameScreenParts.Label(panel, "Line1", ScreenTexts.ComingSoonDone, new Vector2(0f, -96f), 32f, GameScreenParts.Ink, 540f, lines: 2);
        var other = GameScreenParts.Label(panel, "Line2", ScreenTexts.ComingSoonOther, new Vector2(0f, -176f), 32f, GameScreenParts.SoftInk, 540f);
        // The texts above are starting words: Refresh swaps title and first line when the set is
        // done for good, and hides the second line's node once the other set is finished.
        var words = panel.AddBehaviour<ComingSoonPanel>();
        words.title = LocalizedText.For(title);
        words.line = LocalizedText.For(line);
        words.other = LocalizedText.For(other);
        // Left inactive, so a later SetActive(true) triggers OnEnable and the words match the
        // progress at that moment.
        panel.SetActive(false);
        return panel;
    }
}
