/*
 * Plays the first two levels on a simulated screen and checks how the tutorial gives and takes
 * away the hint button, the pointing hand, the darkening and the right to draw. Each test builds a
 * ScreenHost for its level and moves time only by stepping that host, then reads the game, the UI
 * manager and the level's LevelHandler. The assertions sit just before or just after timed
 * moments, so a changed StepSeconds shifts what all later lines of that test see. The recorded
 * events tell which action a press on the hint button took.
 */
using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Every test must assign this first, because Dispose and the helper properties use it without
    /// a null check.
    /// </summary>
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Looked up again at each read, so it follows the level that objlevel holds at that moment.
    /// </summary>
    private Node HintLayer => screen.Game.objlevel!.GetBehaviourInChildren<LevelHandler>()!.hintNode;

    private int HintCanvasOrder => screen.Ui.buttonHint.GetBehaviour<Canvas>()!.SortOrder;

    [Theory]
    // Won before its own hint came, and won with the hint and the pointing hand on screen.
    [InlineData(0.2f)]
    [InlineData(3f)]
    public void The_first_level_s_hint_and_pointing_hand_end_with_the_win_and_never_come_after_it(float winAfter)
    {
        screen = new ScreenHost(1);
        var handler = screen.Game.objlevel!.GetBehaviourInChildren<LevelHandler>()!;
        screen.Host.StepSeconds(winAfter);
        // Shows that the two rows really start from different states: at 0.2 s the hand is still
        // away, at 3 s it is out.
        Assert.Equal(winAfter > 2f, handler.hand.ActiveSelf);

        screen.Win();
        // Long enough to expose a hint still pending at the win: in the 0.2 s row the clock
        // reaches 3.2 s, well past the 1.6 s by which an unwon level shows its hint.
        screen.Host.StepSeconds(3f);

        Assert.False(handler.hintNode.ActiveSelf || handler.hand.ActiveSelf);
        Assert.False(screen.Ui.handLevel2!.ActiveSelf);
    }

    [Fact]
    public void The_first_level_withholds_the_hint_and_settings_buttons_shows_its_own_hint_and_a_lose_brings_the_free_hint()
    {
        screen = new ScreenHost(1);

        Assert.True(screen.Ui.IsTut);
        // The hint button is withheld by a scale of zero, while the settings buttons are switched
        // off as nodes, hence the two kinds of check.
        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
        Assert.False(screen.Ui.buttonSetting.ActiveSelf || screen.Ui.buttonHalloween!.ActiveSelf);
        screen.Host.StepSeconds(1.6f);
        Assert.True(HintLayer.ActiveSelf);
        // Calls the handler directly, past the inactive button, so the handler itself has to
        // refuse during the tutorial.
        screen.Ui.ButtonSetting();
        Assert.False(screen.Ui.isClickSetting);

        // A long failed attempt: held a second and more, far from the target.
        screen.Host.Drag([.. Enumerable.Range(0, 70).Select(i => new Vector2(60f + i, 300f))]);
        Assert.Contains("level_lose_1", screen.Events);
        // The lose event is there as soon as the drag ends, but the button needs this time to
        // reach full size.
        screen.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, screen.Ui.buttonHint.LocalScale);
        screen.Tap(screen.Ui.buttonHint);

        Assert.Equal("button_hint_tut", screen.Events[^1]);
        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
        Assert.False(screen.Game.IsHidePen);
    }

    [Fact]
    public void The_second_level_darkens_lifts_the_hint_button_and_holds_drawing_until_the_hint_is_pressed()
    {
        screen = new ScreenHost(2);
        var shadow = screen.Ui.shadownTut!;

        Assert.True(screen.Game.IsHidePen);
        Assert.False(screen.Ui.iconAds!.ActiveSelf);
        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
        // This wait and the next bracket the darkening: it is absent at 0.85 s and present at 1.0
        // s, with the hint button at full size and its canvas raised.
        screen.Host.StepSeconds(0.85f);
        Assert.False(shadow.ActiveSelf);
        screen.Host.StepSeconds(0.15f);
        Assert.Equal(Vector3.One, screen.Ui.buttonHint.LocalScale);
        Assert.Equal(UIManager.HintCanvasOrderTutorial, HintCanvasOrder);
        Assert.True(shadow.ActiveSelf);
        Assert.False(screen.Ui.handLevel2!.ActiveSelf);
        // At 1.35 s the fade has reached full alpha, and only now is the hand out; at 1.0 s it was
        // not.
        screen.Host.StepSeconds(0.35f);
        Assert.Equal(1f, shadow.GetBehaviour<CanvasGroup>()!.Alpha);
        Assert.True(screen.Ui.handLevel2.ActiveSelf);

        // Nothing can be drawn: not by itself, not after a button's release, not after a panel's delayed unblock.
        screen.Win(false);
        screen.Host.Press(ScreenHost.Centre(screen.Ui.buttonHint));
        screen.Host.MoveAlong([new Vector2(360f, 700f)]);
        screen.Host.Release();
        screen.Ui.ButtonBackLevel();
        // Gives the delayed unblock time to run, so that the second attempt at a win would succeed
        // if it had freed the pen.
        screen.Host.StepSeconds(0.3f);
        screen.Win(false);
        Assert.True(screen.Game.IsHidePen);

        screen.Tap(screen.Ui.buttonHint);

        Assert.Equal("button_hint_tut", screen.Events[^1]);
        Assert.True(HintLayer.ActiveSelf);
        Assert.False(shadow.ActiveSelf || screen.Ui.handLevel2.ActiveSelf);
        Assert.Equal(UIManager.HintCanvasOrder, HintCanvasOrder);
        Assert.False(screen.Game.IsHidePen);
        screen.Win();
        Assert.False(screen.Ui.buttonSetting.ActiveSelf);
        screen.PressNext();
        screen.CloseAdIfShown();
        Assert.False(screen.Ui.IsTut);
        Assert.True(screen.Ui.buttonSetting.ActiveSelf && screen.Ui.iconAds.ActiveSelf);
        Assert.False(shadow.ActiveSelf || screen.Ui.handLevel2.ActiveSelf);
    }

    [Fact]
    public void A_hint_taken_before_the_second_level_darkens_ends_the_tutorial_so_no_darkening_later_covers_the_next_button()
    {
        screen = new ScreenHost(2);
        // Picked again from the level list, the level shows its hint button at once, while the darkening is still to come.
        screen.Ui.ButtonSelectLevelItem(2);
        // Stays well short of the darkening, which is not yet there 0.85 s into the level.
        screen.Host.StepSeconds(0.2f);
        screen.Tap(screen.Ui.buttonHint);
        Assert.Equal("button_hint_tut", screen.Events[^1]);
        screen.Win();

        // Runs past the moment the darkening would have come, so a timer that outlived the hint
        // would show here.
        screen.Host.StepSeconds(1.5f);

        Assert.False(screen.Ui.shadownTut!.ActiveSelf);
        Assert.False(screen.Ui.handLevel2!.ActiveSelf);
        screen.PressNext();
        screen.CloseAdIfShown();
        Assert.True(screen.Host.Until(() => screen.Game.currentLevel == 3));
    }

    [Fact]
    public void The_hint_button_lifted_above_the_darkening_is_drawn_once_above_it_and_catches_the_tap()
    {
        screen = new ScreenHost(2);
        screen.Host.StepSeconds(1.5f);

        // The list keeps the order of drawing, so a higher index than the wide rectangle's means
        // that the hint picture is painted over it. A second hint entry would mean the button is
        // drawn both below and above.
        var calls = screen.Host.Renderer.Calls.ToList();
        var hint = calls.FindAll(c => c.What == "Art/Screen/hint");
        var dark = calls.FindIndex(c => c.Kind == DrawKind.Rect && c.Quad.AxisX.X == 720f);

        Assert.Single(hint);
        Assert.True(calls.IndexOf(hint[0]) > dark);
        screen.Tap(screen.Ui.buttonHint);
        Assert.Equal("button_hint_tut", screen.Events[^1]);
    }
}
