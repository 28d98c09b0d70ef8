/*
 * Checks switching between the classic and Halloween level sets and the gem counter on the game
 * screen. The tests start ScreenHost from a chosen saved progress, press the set button or call
 * its handler, and step a frame so that the new level replaces the old one. They then read the
 * level node under ContentLevel, the button's label and the "coming soon" panel, which takes the
 * place of a level when a set is over.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class SetSwitchTests : IDisposable
{
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Names the set the button leads to, not the one being played: it reads "Halloween" during
    /// classic levels.
    /// </summary>
    private string Label => screen.Ui.buttonHalloween!.Find("Label")!.GetBehaviour<Text>()!.Content;

    [Fact]
    public void The_halloween_control_plays_the_other_set_from_its_own_progress_and_leads_back()
    {
        screen = new ScreenHost(4);
        Assert.Equal("Halloween", Label);

        screen.Tap(screen.Ui.buttonHalloween!);
        screen.Host.Step();
        Assert.True(screen.Game.IsHalloween);
        // Assert.Single also proves that the previous level's node has gone, since it fails on two
        // children.
        Assert.Equal("LevelHW1", Assert.Single(screen.Game.ContentLevel.Children).Name);
        Assert.Equal("Classic", Label);
        screen.Win();
        screen.PressNext();
        screen.CloseAdIfShown();
        Assert.Equal(2, screen.Game.playerData.levelHw);
        Assert.Equal("LevelHW2", Assert.Single(screen.Game.ContentLevel.Children).Name);

        screen.Tap(screen.Ui.buttonHalloween!);
        screen.Host.Step();

        Assert.False(screen.Game.IsHalloween);
        Assert.Equal("Level4", Assert.Single(screen.Game.ContentLevel.Children).Name);
        Assert.Equal("Halloween", Label);
    }

    [Fact]
    public void A_switch_while_the_next_button_waits_ends_that_wait()
    {
        screen = new ScreenHost(4);
        screen.Win();
        screen.Host.StepSeconds(0.5f);

        screen.Ui.ButtonModeHalloween();
        // Long enough for a leftover wait from the win to bring the next button up over the new
        // level; its scale has to stay 0.
        screen.Host.StepSeconds(2f);

        Assert.Equal(0f, screen.Ui.buttonNext.LocalScale.X);
        Assert.Equal(1f, screen.Ui.buttonHint.LocalScale.X);
        Assert.False(screen.Game.IsWin);
        Assert.Equal("", screen.Game.txtScoreDone.Content);
    }

    [Fact]
    public void After_the_last_classic_level_the_halloween_set_can_still_be_played_and_its_own_end_shows_the_panel()
    {
        // The saved classic level lies past the last one, so that set starts out over, and the
        // Halloween progress stands on its last shipped level, so a single win ends that set too.
        screen = new ScreenHost(new GameplaySettings().LevelMax + 1, levelHw: ScreenHost.ShippedHalloweenLevels);
        Assert.True(screen.Ui.comingSoon.ActiveSelf);
        Assert.True(screen.Ui.buttonHalloween!.ActiveSelf);

        screen.Tap(screen.Ui.buttonHalloween);
        screen.Host.Step();
        Assert.False(screen.Ui.comingSoon.ActiveSelf);
        Assert.True(screen.Ui.buttonNext.ActiveSelf && screen.Ui.buttonHint.ActiveSelf && screen.Game.txtLevel.Node.ActiveSelf);
        screen.Win();
        screen.PressNext();
        screen.CloseAdIfShown();
        Assert.True(screen.Host.Until(() => screen.Ui.comingSoon.ActiveSelf, 120));
        Assert.Equal("coming_soon", screen.Events[^1]);

        // Back to a set that is over too: its panel, and nothing is refused along the way.
        screen.Tap(screen.Ui.buttonHalloween);
        screen.Host.Step();
        Assert.True(screen.Ui.comingSoon.ActiveSelf);
        Assert.Null(screen.Game.objlevel);
        screen.Tap(screen.Ui.buttonHalloween);
        screen.Host.Step();
        Assert.True(screen.Ui.comingSoon.ActiveSelf);
        Assert.Empty(screen.LogLines.Errors);
    }

    [Fact]
    public void The_gem_count_is_written_at_start_and_follows_every_step_of_a_change()
    {
        screen = new ScreenHost(4);
        var text = screen.Ui.txtGem!;
        Assert.Equal("0", text.Content);

        // The value is beyond the int range, and it is coin, not the record's gem, that txtGem
        // shows. Setting the field leaves the text alone until OnUpdateStateGemWin is called;
        // 12,345,678,901 is then cut to 12.3 billion.
        screen.Game.playerData.coin = 12_345_678_901;
        Assert.Equal("0", text.Content);
        GameManager.OnUpdateStateGemWin();

        // Past five figures the counter shows three and a unit, so the count keeps to its box.
        Assert.Equal("12.3B", text.Content);
    }
}
