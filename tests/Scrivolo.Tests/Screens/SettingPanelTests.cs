/*
 * Checks the setting panel: how its entries move, what its switches store, and when it opens or
 * folds. UIManager keeps two parallel lists, the entries in listObjSetting and their open places
 * in listPosSetting, while folded entries share FoldedPosition. The tests open the panel by tap or
 * through ButtonSetting, step past the animation, and compare the entries' positions and
 * isClickSetting, which is true while the panel is open.
 */
using System.Numerics;
using Scrivolo.Engine.Tweening;
using Scrivolo.Screens;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class SettingPanelTests : IDisposable
{
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Builds a new list on each read, so a loop that reads it between steps sees the positions of
    /// that moment.
    /// </summary>
    private List<Vector3> Positions => [.. screen.Ui.listObjSetting.Select(e => e.LocalPosition)];

    [Fact]
    public void Two_presses_fan_the_entries_out_with_a_bounce_and_fold_them_back_in_a_straight_line()
    {
        screen = new ScreenHost(4);
        var open = screen.Ui.listPosSetting;

        screen.Tap(screen.Ui.buttonSetting);
        // Half-way through the fan-out each entry is where the bounce curve puts it.
        screen.Host.StepSeconds(0.15f - 1f / 60f);
        var bounce = Easing.Evaluate(Ease.EaseOutBounce, 0.5f);
        // An entry travels from the folded place to its open one, so its height is the start plus
        // the distance times the curve's value, within 1 unit.
        for (var i = 0; i < open.Count; i++)
            Assert.Equal(UIManager.FoldedPosition.Y + (open[i].Y - UIManager.FoldedPosition.Y) * bounce, Positions[i].Y, 1f);
        screen.Host.StepSeconds(0.2f);
        Assert.Equal(open, Positions);
        Assert.True(screen.Ui.isClickSetting);

        screen.Tap(screen.Ui.buttonSetting);
        screen.Host.StepSeconds(0.15f - 1f / 60f);
        // Folding has no bounce, so at half time an entry is at the plain average of its two
        // heights.
        for (var i = 0; i < open.Count; i++)
            Assert.Equal((open[i].Y + UIManager.FoldedPosition.Y) / 2f, Positions[i].Y, 1f);
        screen.Host.StepSeconds(0.2f);

        Assert.All(Positions, p => Assert.Equal(UIManager.FoldedPosition, p));
        Assert.False(screen.Ui.isClickSetting);
    }

    [Fact]
    public void A_tap_on_an_entry_s_word_is_a_tap_on_the_entry_and_never_a_stroke()
    {
        screen = new ScreenHost(4);
        var music = screen.Ui.listObjSetting[1];
        screen.Ui.ButtonSetting();
        screen.Host.StepSeconds(0.4f);

        screen.Tap(music.Find("WordBacking")!);

        // A stored 1 means switched off, as the "Off" mark shows; the settings start at 0, which
        // is on.
        Assert.Equal(1, screen.Engine.Preferences.GetInt(Config.Music));
        Assert.True(music.Find("Off")!.ActiveSelf);
        Assert.Empty(screen.Game.points);
        Assert.Empty(screen.Game.gestureLinesRenderer);
    }

    [Fact]
    public void The_switches_inside_store_their_setting_and_show_it_and_folded_entries_catch_nothing()
    {
        screen = new ScreenHost(4);
        var sound = screen.Ui.listObjSetting[0];
        // Host.Tap takes a canvas point while listPosSetting holds local positions, so the spot is
        // worked out from the button's own position plus the height the first entry climbs when it
        // opens.
        var where = new Vector2(screen.Ui.buttonSetting.Position.X, screen.Ui.buttonSetting.Position.Y) + new Vector2(0f, screen.Ui.listPosSetting[0].Y - UIManager.FoldedPosition.Y);

        // Folded, the spot where the switch opens to is just the board.
        screen.Host.Tap(where);
        Assert.Equal(0, screen.Engine.Preferences.GetInt(Config.Sound));

        screen.Ui.ButtonSetting();
        screen.Host.StepSeconds(0.4f);
        screen.Host.Tap(where);

        Assert.Equal(1, screen.Engine.Preferences.GetInt(Config.Sound));
        Assert.True(sound.Find("Off")!.ActiveSelf);
        // The panel stays open for the next switch.
        Assert.True(screen.Ui.isClickSetting);
    }

    [Fact]
    public void Starting_to_draw_folds_the_open_panel_and_the_stroke_is_drawn()
    {
        screen = new ScreenHost(4);
        screen.Ui.ButtonSetting();
        screen.Host.StepSeconds(0.4f);

        // On the board, right of the entries and their words.
        screen.Host.Press(new Vector2(560f, 640f));
        screen.Host.MoveAlong([new Vector2(580f, 660f)]);

        Assert.False(screen.Ui.isClickSetting);
        // The press and the one move make two points, so the press that folds the panel is not
        // swallowed but also begins the stroke.
        Assert.Equal(2, screen.Game.points.Count);
        screen.Host.Release();
        screen.Host.StepSeconds(0.4f);
        Assert.All(Positions, p => Assert.Equal(UIManager.FoldedPosition, p));
    }

    [Fact]
    public void The_panel_does_not_open_during_a_win_presentation_or_a_tutorial_level()
    {
        screen = new ScreenHost(4);
        screen.Win();
        // Read after the win and before the tap, so it is the place the button has to return to
        // once the shake is over.
        var rest = screen.Ui.buttonSetting.LocalPosition;
        screen.Tap(screen.Ui.buttonSetting);
        Assert.False(screen.Ui.isClickSetting);
        // The button shakes its head, then stands where it stood.
        Assert.NotEqual(rest, screen.Ui.buttonSetting.LocalPosition);
        screen.Host.StepSeconds(0.5f);
        Assert.Equal(rest, screen.Ui.buttonSetting.LocalPosition);
        // The first scene has to go before the second is built, because both would use the same
        // static instances. The class's own Dispose then takes care of the second.
        screen.Dispose();

        screen = new ScreenHost(1);
        // Level 1 is a tutorial level where the button is hidden, so the handler is called
        // directly to show that it refuses as well.
        screen.Ui.ButtonSetting();
        Assert.False(screen.Ui.isClickSetting);
        Assert.False(screen.Ui.buttonSetting.ActiveSelf);
    }

    [Fact]
    public void Fewer_open_positions_than_entries_leave_the_extra_entries_folded_and_nothing_breaks()
    {
        screen = new ScreenHost(4);
        // Shortens the live list to its first two places, so entries 0 and 1 still have somewhere
        // to go and the rest have no matching index.
        screen.Ui.listPosSetting.RemoveRange(2, screen.Ui.listPosSetting.Count - 2);

        screen.Ui.ButtonSetting();
        screen.Host.StepSeconds(0.4f);

        Assert.Equal(screen.Ui.listPosSetting, Positions.Take(2));
        Assert.All(Positions.Skip(2), p => Assert.Equal(UIManager.FoldedPosition, p));
        Assert.Empty(screen.LogLines.Errors);
    }
}
