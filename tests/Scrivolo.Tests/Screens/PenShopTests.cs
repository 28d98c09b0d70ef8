/*
 * Drives the pen shop through a whole game screen: each test builds a ScreenHost with a chosen
 * balance and set of pens, taps nodes as a player would, steps time, then compares three views of
 * the result: the items' looks, the live player data and the saved data. Open must run before Pen,
 * Look or Looks are used, since they read the items under the shop's parent node. The later tests
 * leave the shop and check the line that a press on the board creates. The tests join the game
 * state collection, so xUnit does not run them in parallel with others of that collection.
 */
using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens.PenShop;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>The pen shop as the player opens it from the game screen: owning, buying and choosing pens, and drawing with them.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PenShopTests : IDisposable
{
    /// <summary>
    /// Has to equal the length of the art manager's pen lists and the number of words in each
    /// expected looks string.
    /// </summary>
    private const int Pens = 9;

    /// <summary>
    /// Each test assigns it before anything else, because the helpers below read it. xUnit makes a
    /// new instance per test case, so no screen carries over.
    /// </summary>
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    private Node Parent => screen.Ui.uiSelectPen!.GetBehaviour<UISelectPenManager>()!.Parent!;

    /// <summary>
    /// Read afresh from the child nodes at each use, in child order, so a test sees the items as
    /// they are now.
    /// </summary>
    private List<ItemPen> Items => [.. Parent.Children.Select(c => c.GetBehaviour<ItemPen>()!)];

    /// <summary>
    /// Single throws when an id is missing or appears twice, so each lookup also checks that ids
    /// are unique.
    /// </summary>
    private ItemPen Pen(int id) => Items.Single(i => i.Id == id);

    private void Open()
    {
        screen.Tap(screen.Ui.buttonSelectPen!);
        // Lets the opening play out before a test taps an item.
        screen.Host.StepSeconds(0.4f);
    }

    // "owned", "current" (owned and highlighted) or "locked" (grey, with its price).
    private static string Look(ItemPen item)
    {
        // The tint decides between locked and owned, and the asserts then require the price tag to
        // agree: shown on a locked pen, hidden on an owned one.
        var tint = item.Node.GetBehaviour<Image>()!.Color;
        if (tint == ItemPen.LockedTint)
        {
            Assert.True(item.Gem!.ActiveSelf);
            return "locked";
        }
        Assert.Equal(Color.White, tint);
        Assert.False(item.Gem!.ActiveSelf);
        return item.hightLight!.ActiveSelf ? "current" : "owned";
    }

    /// <summary>
    /// Goes by id and not by child order, so word n, counted from 1, belongs to pen n.
    /// </summary>
    private string Looks() => string.Join(" ", Enumerable.Range(1, Pens).Select(id => Look(Pen(id))));

    [Fact]
    public void A_new_player_has_the_pencil_in_hand_and_every_other_pen_waits_grey_with_its_price_in_the_pictures_order()
    {
        screen = new ScreenHost(4);
        Open();

        Assert.Equal(Enumerable.Range(1, Pens), Items.Select(i => i.Id));
        var art = screen.Ui.artManager!;
        Assert.Equal(art.ListPenSprite, Items.Select(i => i.iconPen!.Sprite));
        Assert.Equal("current locked locked locked locked locked locked locked locked", Looks());
        Assert.All(Items.Skip(1), i => Assert.Equal("100", i.txtPrice!.Content));

        screen.Ui.ButtonBack();
        screen.Host.StepSeconds(0.2f);
        Open();
        // A second opening must reuse the nine items; adding them again would give 18.
        Assert.Equal(Pens, Parent.Children.Count);
    }

    /// <summary>
    /// Every pen costs 100. With 150, pen 3 leaves 50, so the tap on pen 5 changes nothing; with
    /// 250, pens 3 and 5 leave 50 and pen 2 stays locked. Exactly 100 is enough, 99 is not.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 3 }, 0, "current locked owned locked locked locked locked locked locked")]
    [InlineData(99, new[] { 3 }, 99, "current locked locked locked locked locked locked locked locked")]
    [InlineData(150, new[] { 3, 5 }, 50, "current locked owned locked locked locked locked locked locked")]
    [InlineData(250, new[] { 3, 5, 2 }, 50, "current locked owned locked owned locked locked locked locked")]
    public void A_tap_on_a_locked_pen_buys_it_whole_at_once_when_the_balance_allows_and_does_not_choose_it(long coin, int[] taps, long left, string looks)
    {
        screen = new ScreenHost(4, coin: coin);
        Open();

        // Quick taps, a frame apart, while the count of the first is still running down.
        foreach (var id in taps)
        {
            screen.Tap(Pen(id).Node);
            // The saved balance must match right after each tap, before the shown count has
            // finished.
            Assert.Equal(screen.Game.playerData.coin, screen.Saved.coin);
        }
        screen.Host.StepSeconds(0.4f);

        Assert.Equal(left, screen.Game.playerData.coin);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Ui.txtGem!.Content);
        Assert.Equal(looks, Looks());
        // Starts at pen 2 because the pencil counts as owned without being in the saved list. The
        // saved ids are sorted before comparing, as taps may buy 5 before 2.
        var owned = Enumerable.Range(2, Pens - 1).Where(id => looks.Split(' ')[id - 1] == "owned").ToList();
        Assert.Equal(owned, screen.Saved.pencilDrawList.Order());
        Assert.Equal(1, screen.Saved.pencilIdCurrent);
    }

    [Fact]
    public void A_pen_bought_while_a_first_win_s_gems_wait_to_be_counted_counts_down_from_the_count_shown_and_never_below_zero()
    {
        // 90 plus the win's ten makes exactly the price of 100, while the label still shows 90.
        // Taking the full price off the label would end at -10.
        screen = new ScreenHost(4, coin: 90);
        screen.Win();
        // Open itself uses 0.4 s of the 0.8 s wait, so lengthening it could move the purchase past
        // the start of the win's count.
        Open();

        // The win's ten gems start counting 0.8 s after the win; the purchase comes well before.
        screen.Tap(Pen(3).Node);
        var texts = new List<long> { long.Parse(screen.Ui.txtGem!.Content, System.Globalization.CultureInfo.InvariantCulture) };
        for (var frame = 0; frame < 90; frame++)
        {
            screen.Host.Step();
            texts.Add(long.Parse(screen.Ui.txtGem.Content, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(0, screen.Game.playerData.coin);
        Assert.Equal(0, texts[^1]);
        Assert.All(texts, shown => Assert.InRange(shown, 0, 90));
        // Equal to its own descending sort means the label never rises, even for one frame;
        // repeated values are allowed.
        Assert.Equal(texts.OrderDescending(), texts);
    }

    [Fact]
    public void Closing_the_shop_while_the_price_counts_down_keeps_the_pen_bought_and_paid_in_full()
    {
        screen = new ScreenHost(4, coin: 130);
        Open();

        screen.Tap(Pen(6).Node);
        screen.Host.Step(3);
        // Goes back three frames after the tap, with the price still counting down.
        screen.Host.Back();
        screen.Host.StepSeconds(0.5f);

        Assert.False(screen.Ui.uiSelectPen!.ActiveSelf);
        Assert.Equal(30, screen.Saved.coin);
        Assert.Equal([6], screen.Saved.pencilDrawList);
        Assert.Equal("30", screen.Ui.txtGem!.Content);
        Open();
        Assert.Equal("owned", Look(Pen(6)));
    }

    [Fact]
    public void Tapping_an_owned_pen_makes_it_the_current_one_everywhere_in_the_shop_and_saves_it()
    {
        screen = new ScreenHost(4, coin: 100, pens: "4");
        Open();
        // The first tap only buys, spending all 100; the next tap on the same pen chooses it.
        screen.Tap(Pen(7).Node);
        screen.Host.StepSeconds(0.4f);
        Assert.Equal("owned", Look(Pen(7)));

        screen.Tap(Pen(7).Node);
        Assert.Equal("owned locked locked owned locked locked current locked locked", Looks());
        Assert.Equal(7, screen.Saved.pencilIdCurrent);

        screen.Tap(Pen(4).Node);
        Assert.Equal("owned locked locked current locked locked owned locked locked", Looks());
        Assert.Equal(4, screen.Saved.pencilIdCurrent);
    }

    [Fact]
    public void Items_already_under_the_shop_keep_the_first_ids_and_the_pens_after_them_get_the_next_ones()
    {
        screen = new ScreenHost(4);
        var shop = screen.Ui.uiSelectPen!.GetBehaviour<UISelectPenManager>()!;
        // Two items are in place before the first opening, so the shop has to add seven, not nine,
        // and number them from 3.
        for (var i = 0; i < 2; i++)
            screen.Engine.Instantiate(UISelectPenManager.ItemTemplate, shop.Parent);

        Open();

        Assert.Equal(Enumerable.Range(1, Pens), Items.Select(i => i.Id));
        Assert.Equal(screen.Ui.artManager!.ListPenSprite, Items.Select(i => i.iconPen!.Sprite));
    }

    [Fact]
    public void Each_pen_has_an_ink_of_its_own()
    {
        screen = new ScreenHost(4);
        var looks = screen.Ui.artManager!.ListPenLook;

        Assert.Equal(Pens, looks.Count);
        Assert.Equal(Pens, looks.Distinct().Count());
        Assert.Equal(Pens, screen.Ui.artManager.ListPenSprite.Select(s => s.ResourceName).Distinct().Count());
        // Between them the pens show every way an ink can differ.
        Assert.True(looks.Select(l => l.Ink).Distinct().Count() >= 8);
        Assert.True(looks.Select(l => l.Width).Distinct().Count() >= 5);
        // Each LinePattern value must be used by at least one pen, so a new enum value needs a pen
        // that draws with it.
        Assert.Equal(Enum.GetValues<LinePattern>().Length, looks.Select(l => l.Pattern).Distinct().Count());
        Assert.Contains(looks, l => l.Glow is not null);
        Assert.Contains(looks, l => l.Sparkles is not null);
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "2")]
    [InlineData(5, "2,5")]
    [InlineData(7, "7")]
    [InlineData(8, "8")]
    [InlineData(9, "1,9")]
    public void The_player_draws_in_the_ink_of_the_pen_chosen(int pen, string owned)
    {
        screen = new ScreenHost(4, pen: pen, pens: owned);
        // Ids start at 1 and the list at 0, hence the minus one.
        var look = screen.Ui.artManager!.ListPenLook[pen - 1];

        var start = new Vector2(60f, 700f);
        screen.Host.Press(start);
        screen.Host.MoveAlong([start + new Vector2(20f, 10f), start + new Vector2(40f, 30f)]);
        var line = screen.Game.currentGestureLineRenderer!;

        Assert.Equal((look.Ink, look.Width, look.Pattern, look.Glow, look.Sparkles), (line.Color, line.Width, line.Pattern, line.Glow, line.Sparkles));
        screen.Host.Release();
    }

    /// <summary>
    /// Three ways to be invalid: pen 6 exists but is not owned, 42 is listed as owned but lies
    /// beyond the nine pens, and 0 is below the first id.
    /// </summary>
    [Theory]
    [InlineData(6, "")]
    [InlineData(42, "42")]
    [InlineData(0, "")]
    public void A_current_pen_that_is_not_owned_or_does_not_exist_draws_with_the_pencil(int pen, string owned)
    {
        screen = new ScreenHost(4, pen: pen, pens: owned);
        var pencil = screen.Ui.artManager!.ListPenLook[0];

        screen.Host.Press(new Vector2(60f, 700f));
        var line = screen.Game.currentGestureLineRenderer!;

        Assert.Equal((pencil.Ink, pencil.Width, pencil.Pattern), (line.Color, line.Width, line.Pattern));
        screen.Host.Release();
    }

    [Fact]
    public void Choosing_a_pen_in_the_shop_changes_the_ink_of_the_next_stroke()
    {
        screen = new ScreenHost(4, coin: 100);
        Open();
        screen.Tap(Pen(8).Node);
        // The second tap follows without a wait, so choosing must work while the price is still
        // counting down.
        screen.Tap(Pen(8).Node);
        screen.Ui.ButtonBack();
        screen.Host.StepSeconds(0.2f);

        screen.Host.Press(new Vector2(60f, 700f));

        Assert.Equal(LinePattern.Rainbow, screen.Game.currentGestureLineRenderer!.Pattern);
        screen.Host.Release();
    }
}
