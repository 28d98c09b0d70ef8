/*
 * Opens the level list or the pen shop and closes it by its button or by Esc, checking that
 * drawing stays blocked until shortly after the close and that no back entry is left behind.
 */
using Scrivolo.Engine.Nodes;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>The level list and the pen shop, as the game screen opens and closes them (plain panels stand in for them here).</summary>
[Collection(GameStateCollection.Name)]
public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each row, so every row starts with a fresh screen on level
    /// 4.
    /// </summary>
    private readonly ScreenHost screen = new(4);

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData("level list", false)]
    [InlineData("level list", true)]
    [InlineData("pen shop", false)]
    [InlineData("pen shop", true)]
    public void A_panel_blocks_drawing_while_open_and_gives_it_back_a_tenth_of_a_second_after_closing(string which, bool byEsc)
    {
        var panel = new Node(which);
        panel.SetParent(screen.Ui.Node);
        panel.SetActive(false);
        var ui = screen.Ui;
        var isList = which == "level list";
        if (isList)
            ui.uiSelectLevel = panel;
        else
            ui.uiSelectPen = panel;

        if (isList)
            ui.ButtonSelectLevel();
        else
            ui.ButtonSelectPen();
        screen.Host.Step();
        Assert.True(panel.ActiveSelf && screen.Game.IsHidePen);

        if (byEsc)
            screen.Host.Back();
        else if (isList)
            ui.ButtonBackLevel();
        else
            ui.ButtonBack();
        // The two steps lie on either side of the tenth of a second: at 0.05 s the panel is gone
        // but drawing is still blocked, at 0.15 s it is free.
        screen.Host.StepSeconds(0.05f);
        Assert.False(panel.ActiveSelf);
        Assert.True(screen.Game.IsHidePen);
        screen.Host.StepSeconds(0.1f);

        Assert.False(screen.Game.IsHidePen);
        Assert.Equal(0, screen.Engine.Back.Count);
    }
}
