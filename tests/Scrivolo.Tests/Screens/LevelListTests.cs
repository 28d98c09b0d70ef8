/*
 * Drives the level list headlessly: a ScreenHost runs the game screen, the tests tap, drag, scroll
 * and press keys on it, and the results are read back from the list's own rows. A test makes its
 * host first, with the player's progress and where needed the number of levels or the Halloween
 * set, then usually calls Open, since taps on items count only once the panel has sprung in. Item
 * finds a level among the rows now shown and Look turns its picture into a word that can be
 * compared. Game time passes only when the host steps, so waits are given in frames or in seconds
 * of frames.
 */
using System.Numerics;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens.LevelList;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>The level list as the player opens it from the game screen: its grid, marks, scrolling and choices.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// Each test assigns this in its first line; the properties below and Dispose read it without a
    /// null check.
    /// </summary>
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The panel exists before it is opened, so the row arithmetic test can use this without
    /// calling Open.
    /// </summary>
    private UIListLevel List => screen.Ui.uiSelectLevel!.GetBehaviour<UIListLevel>()!;
    private ScrollList Scroller => List.scroller!;
    private ScrollView View => Scroller.Node.GetBehaviour<ScrollView>()!;

    /// <summary>
    /// Only the rows that now fill the viewport, not all rows of the list. Row objects are recycled
    /// while scrolling, so read this again after a scroll instead of keeping a row.
    /// </summary>
    private IEnumerable<HorizontalCellLevel> ShownRows => Scroller.ShownRows.Cast<HorizontalCellLevel>();

    /// <summary>
    /// Single fails if the level is scrolled out of sight or if two active items carry its number.
    /// The ActiveSelf test leaves out the hidden items that fill up a last row with too few levels.
    /// </summary>
    private ItemLevel Item(int level) =>
        ShownRows.SelectMany(r => r.itemLevels).Single(i => i.Node.ActiveSelf && i.Id == level);

    private void Open()
    {
        screen.Tap(screen.Ui.buttonSelectLevel!);
        // The panel springs in; taps wait until it has.
        screen.Host.StepSeconds(0.4f);
    }

    // What an item shows: "open", "current" (open and highlighted) or "locked", and with which set's sprites.
    private static string Look(ItemLevel item)
    {
        // The state is read from the sprite's name, and "locked" wins over the highlight. The set
        // is a separate suffix, so an unlocked sprite ending in "-hw" on a highlighted item gives
        // "hw current".
        var sprite = item.Node.GetBehaviour<Image>()!.Sprite!.ResourceName;
        var mark = sprite.Contains("locked", StringComparison.Ordinal) ? "locked" : item.hightLight!.ActiveSelf ? "current" : "open";
        return (sprite.EndsWith("-hw", StringComparison.Ordinal) ? "hw " : "") + mark;
    }

    /// <summary>
    /// An incomplete row still needs a row of its own: 101 levels by 2 is 50.5 and gives 51, 150 by
    /// 4 is 37.5 and gives 38, and 3 by 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 50)]
    [InlineData(101, 2, 51)]
    [InlineData(150, 4, 38)]
    [InlineData(10, 4, 3)]
    [InlineData(3, 4, 1)]
    public void The_rows_are_the_levels_divided_by_the_row_size_rounded_up_each_400_long(int levels, int perRow, int rows)
    {
        screen = new ScreenHost(4);
        List.numberLevel = levels;
        List.numberOfCellsPerRow = perRow;

        Assert.Equal(rows, List.GetNumberOfCells(Scroller));
        Assert.Equal(400f, List.GetCellViewSize(Scroller, rows - 1));
    }

    [Fact]
    public void The_list_holds_the_set_s_levels_four_to_a_row_named_by_their_positions_and_shows_no_level_past_the_last()
    {
        // With 150 levels the 38th row starts at position 148 and has room for levels 149 to 152.
        // Its name keeps the full range, 148 to 151, while the items for 151 and 152 are hidden.
        screen = new ScreenHost(5, levelMax: 150);
        Open();

        Assert.Equal(150, List.numberLevel);
        Assert.Equal(38, Scroller.RowCount);
        var first = ShownRows.First();
        Assert.Equal("Cell 0 to 3", first.Node.Name);
        Assert.Equal([1, 2, 3, 4], first.itemLevels.Select(i => i.Id));
        Assert.Equal(["1", "2", "3", "4"], first.itemLevels.Select(i => i.txtLevel!.Content));

        screen.Host.PressKeys(NavigationKeys.End);
        // The jump to the end takes frames; reading the last row before the view settles could
        // give one passed on the way.
        Assert.True(screen.Host.Until(() => View.IsSettled, 120));
        var last = ShownRows.Last();
        Assert.Equal("Cell 148 to 151", last.Node.Name);
        Assert.Equal([true, true, false, false], last.itemLevels.Select(i => i.Node.ActiveSelf));
        Assert.Equal([149, 150], last.itemLevels.Where(i => i.Node.ActiveSelf).Select(i => i.Id));
    }

    [Fact]
    public void Passed_levels_are_open_the_current_one_is_highlighted_and_those_ahead_are_locked()
    {
        screen = new ScreenHost(5);
        Open();

        Assert.Equal(10, List.numberLevel);
        // Item can reach all ten levels without scrolling, because they fill just three rows.
        var looks = Enumerable.Range(1, 10).Select(l => Look(Item(l)));
        Assert.Equal(["open", "open", "open", "open", "current", "locked", "locked", "locked", "locked", "locked"], looks);
        Assert.Equal("Levels", screen.Ui.uiSelectLevel!.GetBehaviour<LevelListLook>()!.title!.Content);
    }

    [Fact]
    public void A_player_past_the_last_level_sees_every_level_open_and_none_highlighted()
    {
        // Level 11 of a set of ten matches no item, so nothing is highlighted, and all ten lie
        // behind the player.
        screen = new ScreenHost(11);
        Open();

        Assert.All(Enumerable.Range(1, 10), l => Assert.Equal("open", Look(Item(l))));
    }

    [Fact]
    public void In_the_Halloween_set_the_list_holds_its_own_levels_marked_by_its_own_progress_in_its_own_look()
    {
        // The two records differ on purpose: marks taken from level 7 instead of levelHw 2 would
        // show the first three levels as open.
        screen = new ScreenHost(7, levelHw: 2, halloween: true);
        Open();

        Assert.Equal(ScreenHost.ShippedHalloweenLevels, List.numberLevel);
        Assert.Equal(["hw open", "hw current", "hw locked"], Enumerable.Range(1, 3).Select(l => Look(Item(l))));
        var look = screen.Ui.uiSelectLevel!.GetBehaviour<LevelListLook>()!;
        Assert.Equal("Halloween levels", look.title!.Content);
        Assert.Equal("Art/Screen/panel-levels-hw", look.panel!.Sprite!.ResourceName);

        // A passed Halloween level is judged by its own record, not by the record of the set's progress.
        screen.Tap(Item(1).Node);
        // Drawing comes back a tenth of a second after the choice, so the win has to wait for it.
        screen.Host.StepSeconds(0.2f);
        Assert.Equal(1, screen.Game.currentLevel);
        Assert.Equal(1, screen.Game.item!.id);
        // Winning level 1 again must leave the record at 2: a replay does not move the player's
        // progress.
        screen.Win();
        Assert.Equal(2, screen.Game.playerData.levelHw);
    }

    [Fact]
    public void Tapping_a_passed_level_starts_it_closes_the_list_and_gives_drawing_back_a_tenth_of_a_second_later()
    {
        screen = new ScreenHost(5);
        Open();
        Assert.True(screen.Game.IsHidePen);

        screen.Tap(Item(2).Node);

        Assert.Equal(2, screen.Game.currentLevel);
        Assert.Equal("Level 2", screen.Game.txtLevel.Content);
        Assert.False(screen.Ui.uiSelectLevel!.ActiveSelf);
        // The pen is still hidden right after the tap, so the touch that chose the level cannot
        // also begin a line; 0.12 s is just past the tenth of a second.
        Assert.True(screen.Game.IsHidePen);
        screen.Host.StepSeconds(0.12f);
        Assert.False(screen.Game.IsHidePen);
        screen.Win();
        Assert.Equal(5, screen.Game.playerData.level);
    }

    [Fact]
    public void A_locked_level_shakes_and_does_not_start()
    {
        screen = new ScreenHost(5);
        Open();
        var locked = Item(8);
        var rest = locked.Node.LocalPosition;

        screen.Tap(locked.Node);
        // Two frames are enough to catch the item off its place, and half a second is enough for
        // the shake to end exactly where it began.
        screen.Host.Step(2);
        var shaken = locked.Node.LocalPosition;
        screen.Host.StepSeconds(0.5f);

        Assert.NotEqual(rest, shaken);
        Assert.Equal(rest, locked.Node.LocalPosition);
        Assert.Equal(5, screen.Game.currentLevel);
        Assert.True(screen.Ui.uiSelectLevel!.ActiveSelf);
        Assert.True(screen.Game.IsHidePen);
    }

    [Fact]
    public void A_drag_that_starts_on_a_level_scrolls_the_list_and_never_starts_the_level()
    {
        screen = new ScreenHost(30, levelMax: 150);
        Open();
        var second = ScreenHost.Centre(Item(2).Node);

        // The path begins on level 2 and moves 200 in steps, so its release must not count as a
        // tap. The check asks for more than 150 of those 200.
        screen.Host.Drag([second, second + new Vector2(0f, 30f), second + new Vector2(0f, 90f), second + new Vector2(0f, 200f)]);
        screen.Host.StepSeconds(0.3f);

        Assert.True(View.Position > 150f, $"the list moved {View.Position}");
        Assert.Equal(30, screen.Game.currentLevel);
        Assert.True(screen.Ui.uiSelectLevel!.ActiveSelf);
    }

    [Fact]
    public void Scrolling_150_levels_by_wheel_and_drag_recycles_rows_and_the_list_opens_again_at_its_first_row()
    {
        screen = new ScreenHost(40, levelMax: 150);
        Open();
        // Whole rows that fit in the viewport; the upper limit on row objects further down is
        // counted from this.
        var viewportRows = (int)(View.ViewportHeight / 160f);
        // Puts the pointer over the list before the first turn of the wheel.
        screen.Host.MoveAlong([ScreenHost.Centre(Scroller.Node)]);

        var seen = ShownRows.Select(r => r.DataIndex).ToHashSet();
        // The limit of 60 turns makes a list that stops moving fail on the count of rows seen
        // instead of looping forever.
        for (var i = 0; i < 60 && View.Position < View.MaxPosition; i++)
        {
            if (i % 2 == 0)
                screen.Host.Wheel(-2f);
            else
                screen.Host.Drag([ScreenHost.Centre(Scroller.Node), ScreenHost.Centre(Scroller.Node) + new Vector2(0f, 120f)]);
            screen.Host.Step(4);
            foreach (var row in ShownRows)
            {
                // A recycled row must be filled again for its new index: row 10 has to begin with
                // level 41.
                Assert.Equal(row.DataIndex * 4 + 1, row.itemLevels[0].Id);
                seen.Add(row.DataIndex);
            }
        }
        // All 38 rows came by, yet the objects made for them stay within two of what the viewport
        // holds.
        Assert.Equal(38, seen.Count);
        Assert.InRange(Scroller.RowObjectCount, viewportRows, viewportRows + 2);

        screen.Ui.ButtonBackLevel();
        screen.Host.StepSeconds(0.2f);
        Open();
        Assert.Equal(0f, View.Position);
        Assert.Equal("Cell 0 to 3", ShownRows.First().Node.Name);
        Assert.Equal("open", Look(Item(1)));
    }

    [Fact]
    public void The_rows_are_drawn_clipped_to_the_list_s_viewport()
    {
        screen = new ScreenHost(40, levelMax: 150);
        Open();
        View.ScrollTo(80f);
        screen.Host.Step();

        var viewport = ClipRect.Around(Scroller.Node.GetBehaviour<UiElement>()!.CanvasQuad);
        // Any text that reads as a positive number is taken for a level's label, so a number drawn
        // elsewhere on the screen would fail the clip check below.
        var numbers = screen.Host.Renderer.Calls.Where(c => c.Kind == DrawKind.Text && int.TryParse(c.What, out var n) && n > 0).ToList();
        Assert.NotEmpty(numbers);
        Assert.All(numbers, c => Assert.Equal(viewport, c.Clip));
        // The first row is half out of sight above the viewport: it is drawn, and clipped.
        Assert.Contains(numbers, c => c.What == "1" && c.Quad.Center.Y > viewport.Top - 40f);
    }

    [Fact]
    public void Scrolling_the_list_of_150_levels_up_and_down_allocates_nothing_once_every_row_has_been_seen()
    {
        screen = new ScreenHost(40, levelMax: 150);
        Open();
        void Cycle()
        {
            screen.Host.PressKeys(NavigationKeys.End);
            screen.Host.Step(40);
            screen.Host.PressKeys(NavigationKeys.Home);
            screen.Host.Step(40);
        }
        // This first round stays outside the measurement, because rows seen for the first time may
        // still allocate. The two measured rounds then repeat the same path.
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Esc_and_the_close_button_close_the_list_without_starting_anything()
    {
        screen = new ScreenHost(5);
        Open();
        screen.Host.Back();
        screen.Host.StepSeconds(0.2f);
        Assert.False(screen.Ui.uiSelectLevel!.ActiveSelf);
        Assert.False(screen.Game.IsHidePen);

        Open();
        screen.Tap(screen.Ui.uiSelectLevel.Find("Root/Close")!);
        screen.Host.StepSeconds(0.2f);

        Assert.False(screen.Ui.uiSelectLevel.ActiveSelf);
        Assert.Equal(5, screen.Game.currentLevel);
        // Both ways of closing must take the list's entry off the back stack, or a later Esc would
        // go to a list that is no longer open.
        Assert.Equal(0, screen.Engine.Back.Count);
    }
}
