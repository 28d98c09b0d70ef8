/*
 * Assembles a titled panel with a picture and two text lines under the given root, and returns it
 * inactive, so it stays hidden until the caller activates it.
 */
using System.Numerics;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Screens;

/// <summary>The panel shown in place of the board once every level of a set has been played.</summary>
internal static class ComingSoonBuilder
{
    public static Node Build(GameScreenParts parts, Node root)
    {
        var panel = ScreenParts.Child(root, "ComingSoon", GameScreenLayout.ComingSoon);
        parts.Picture(panel, "Panel", "panel-coming-soon", Vector2.Zero);
        // Heights step down from here: title 252, picture 84, then the lines at -88 and -140, 52
        // apart; moving one changes the gaps to its neighbours.
        GameScreenParts.Label(panel, "Title", ScreenTexts.ComingSoonTitle, new Vector2(0f, 252f), 46f, GameScreenParts.Ink, 540f);
        parts.Picture(panel, "Picture", "coming-soon", new Vector2(0f, 84f));
        GameScreenParts.Label(panel, "Line1", ScreenTexts.ComingSoonDone, new Vector2(0f, -88f), 32f, GameScreenParts.Ink, 540f);
        GameScreenParts.Label(panel, "Line2", ScreenTexts.ComingSoonOther, new Vector2(0f, -140f), 32f, GameScreenParts.SoftInk, 540f);
        panel.SetActive(false);
        return panel;
    }
}
