/*
 * Exercises the game's popups in a whole headless game scene: the rating popup, the timed ad
 * break, the back key, and which popups outlive a scene load. A test builds its own ScreenHost,
 * acts through taps, direct handler calls and focus changes, and then reads back which nodes are
 * active, the logged event names, the stored preferences and the simulated ad network. Time is
 * simulated, so waits are given as seconds or frame budgets to step through, and a check placed
 * before the needed steps sees the old state.
 */
using Scrivolo.Boot;
using Scrivolo.Screens;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because ScreenHost
/// reaches the game through the static GameManager.Instance and UIManager.Instance, which two live
/// scenes would have to share.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PopupTests : IDisposable
{
    private const int Fps = 60;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this starts out null. A test
    /// has to assign it before using Rate, OpenRate, TapStar or Away, and Dispose reads it at the
    /// end.
    /// </summary>
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    private PopupRate Rate => screen.Ui.popupRate!.GetBehaviour<PopupRate>()!;

    /// <summary>
    /// Opening the popup logs no event: "button_rate" in the lists asserted below comes from the
    /// Rate button inside the popup, not from this call.
    /// </summary>
    private void OpenRate()
    {
        screen.Ui.ButtonRate();
        screen.Host.StepSeconds(0.4f);
    }

    /// <summary>
    /// Stars are numbered from 1, so TapStar(3) lights the first three entries of ListStars.
    /// </summary>
    private void TapStar(int k) => screen.Tap(screen.Ui.popupRate!.Find($"Root/Star{k}")!);

    /// <summary>
    /// Plays one absence. The step after the focus loss lets the game notice the departure at the
    /// old time; the clock then jumps without running frames, and the last step lets the game see
    /// the return and measure the gap.
    /// </summary>
    private void Away(double seconds)
    {
        screen.Host.Focus(false);
        screen.Host.Step();
        screen.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        screen.Host.Focus(true);
        screen.Host.Step();
    }

    [Fact]
    public void The_stars_and_the_rate_button_open_the_store_page_and_log_the_rating()
    {
        screen = new ScreenHost(4);
        OpenRate();
        Assert.True(screen.Game.IsNotShowAdsAuto);
        // Taken after opening, so the list holds just what the taps cause. A tap on Rate logs two
        // names, the button and then the star count.
        var events = screen.EventsFromNow();

        TapStar(3);
        screen.Tap(screen.Ui.popupRate!.Find("Root/Rate")!);

        Assert.Equal(["market://details?id=com.scrivolo.game"], screen.Host.UrlOpener.Opened);
        Assert.Equal(["button_rate", "star_rate_3"], events());
        Assert.Equal([true, true, true, false, false], Rate.ListStars.Select(s => s.ActiveSelf));
        Assert.True(screen.Ui.popupRate.ActiveSelf);

        // Shown again: no star lit, but the count chosen before is the one rated.
        screen.Tap(screen.Ui.popupRate.Find("Root/Close")!);
        Assert.False(screen.Game.IsNotShowAdsAuto);
        OpenRate();
        Assert.All(Rate.ListStars, s => Assert.False(s.ActiveSelf));
        screen.Tap(screen.Ui.popupRate.Find("Root/Rate")!);
        // The second "star_rate_3" comes without a star tap in between: closing resets the lit
        // stars but leaves the chosen count.
        Assert.Equal(["button_rate", "star_rate_3", "button_rate_close", "button_rate", "star_rate_3"], events());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_page_the_desktop_cannot_open_is_said_on_the_popup_which_keeps_its_rules(bool fails)
    {
        screen = new ScreenHost(4);
        screen.Host.UrlOpener.Fails = fails;
        OpenRate();
        // The node is fetched once and kept, so the same line is checked before the tap, after it,
        // and after the popup is closed and shown again.
        var line = screen.Ui.popupRate!.Find("Root/StoreUnavailable")!;
        Assert.False(line.ActiveSelf);

        screen.Tap(screen.Ui.popupRate.Find("Root/Rate")!);
        screen.Host.Step();

        Assert.Equal(fails, line.ActiveSelf);
        if (fails)
            Assert.Equal("The store could not be opened on this computer.", line.GetBehaviour<Scrivolo.Engine.Ui.Text>()!.Content);
        // The popup starts watching for a return in both cases, whether or not the store page
        // opened.
        Assert.True(screen.Ui.popupRate.ActiveSelf && Rate.isClickRated);
        Assert.Equal(["button_rate", "star_rate_0"], screen.Events.TakeLast(2));
        // Shown again, it starts without the line.
        screen.Tap(screen.Ui.popupRate.Find("Root/Close")!);
        OpenRate();
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public void Rating_without_a_star_logs_zero_and_a_star_count_beyond_the_stars_is_ignored()
    {
        screen = new ScreenHost(4);
        OpenRate();

        // Called directly because there is no such star to tap: the list holds five. Neither value
        // may alter idStar, which is still 0 when the rating is logged.
        Rate.ClickStars(6);
        Rate.ClickStars(-1);
        Rate.OnClickRate();

        Assert.Equal(0, Rate.idStar);
        Assert.All(Rate.ListStars, s => Assert.False(s.ActiveSelf));
        Assert.Equal("star_rate_0", screen.Events[^1]);
    }

    [Theory]
    [InlineData(25, 1)]
    [InlineData(10, 0)]
    // Whole seconds count (the frame of the departure adds a sixtieth): just short of twenty is not enough, twenty is.
    [InlineData(19.98, 0)]
    [InlineData(20, 1)]
    public void A_return_from_the_store_after_twenty_seconds_counts_as_rated(double secondsAway, int rated)
    {
        screen = new ScreenHost(4);
        OpenRate();
        Rate.OnClickRate();

        // With the departure frame, 19.98 seconds become about 19.997, which is 19 whole seconds
        // and too few, while 20 become about 20.017 and count.
        Away(secondsAway);

        Assert.Equal(rated, screen.Engine.Preferences.GetInt(Config.Rating_Game));
        // isClickRated means the popup is still waiting for a long enough absence. It is cleared
        // once the rating is stored, and a short absence leaves it set.
        Assert.Equal(rated == 0, Rate.isClickRated);
        if (rated == 1)
            return;
        // Still watching: a later absence of twenty seconds counts.
        Away(20);
        Assert.Equal(1, screen.Engine.Preferences.GetInt(Config.Rating_Game));
    }

    [Fact]
    public void A_focus_gain_with_no_loss_before_it_is_no_absence()
    {
        screen = new ScreenHost(4);
        OpenRate();
        // The window lost the focus before the rate tap, so no departure was seen while watching.
        screen.Host.Focus(false);
        screen.Host.Step();
        Rate.OnClickRate();
        // Thirty seconds would be long enough by themselves, so the result below depends on the
        // missing focus loss and not on the time.
        screen.Host.Clock.Advance(TimeSpan.FromSeconds(30));

        screen.Host.Focus(true);
        screen.Host.Step();

        Assert.Equal(0, screen.Engine.Preferences.GetInt(Config.Rating_Game));
        Assert.True(Rate.isClickRated);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("interstitial.fill=0", false)]
    public void The_ad_break_asks_for_one_interstitial_after_two_seconds_and_offers_its_close_three_seconds_later(string ads, bool filled)
    {
        screen = new ScreenHost(4, ads);
        // The constructor has already had the ad service load its first ads, so the later
        // comparison with this count covers just the request made during the break.
        var loadsBefore = screen.Sdk.LoadRequests.Count;
        var popup = screen.Ui.popupLoadingAds!;

        screen.Ui.HandleAutoAds();
        // The two waits straddle the two-second mark: nothing shows at 1.9 seconds, and at 2.1 the
        // interstitial is up or, with no fill, the popup has closed itself.
        screen.Host.StepSeconds(1.9f);
        Assert.True(popup.ActiveSelf);
        Assert.Null(screen.Sdk.Showing);
        screen.Host.StepSeconds(0.2f);

        Assert.Equal(filled, screen.Sdk.Showing is not null);
        Assert.Equal(filled, popup.ActiveSelf);
        if (!filled)
            return;
        // Only one request: the first showing's second start did not ask again.
        screen.Host.StepSeconds(3f);
        Assert.True(popup.Find("Root/Close")!.ActiveSelf);
        screen.CloseAdIfShown();
        Assert.False(popup.ActiveSelf);
        Assert.Equal(loadsBefore + 1, screen.Sdk.LoadRequests.Count);
        Assert.Single(screen.Events, e => e == "ad_impression");
    }

    [Fact]
    public void The_ad_break_is_not_offered_while_a_win_or_a_rating_popup_wants_no_automatic_ads()
    {
        screen = new ScreenHost(4);
        OpenRate();
        screen.Ui.HandleAutoAds();
        Assert.False(screen.Ui.popupLoadingAds!.ActiveSelf);
        // Closing the rating popup first leaves the win as the one reason for the second refusal.
        screen.Tap(screen.Ui.popupRate!.Find("Root/Close")!);

        screen.Win();
        screen.Ui.HandleAutoAds();

        Assert.False(screen.Ui.popupLoadingAds.ActiveSelf);
    }

    [Fact]
    public void A_tuned_interval_offers_the_ad_break_by_itself_but_never_while_the_player_draws()
    {
        screen = new ScreenHost(4, preferences: new() { [Config.TimeAutoInterval] = 3 });
        screen.Host.Press(new(100f, 400f));
        // Repeating one point keeps the stroke in progress without finishing it.
        screen.Host.MoveAlong(Enumerable.Repeat(new System.Numerics.Vector2(110f, 420f), 200));
        Assert.False(screen.Ui.popupLoadingAds!.ActiveSelf);

        screen.Host.Release();
        // This wait is well short of the interval of 3 seconds, so the break can come here only if
        // the time spent drawing was counted and the offer merely held back until the release.
        screen.Host.StepSeconds(1.1f);

        Assert.True(screen.Ui.popupLoadingAds.ActiveSelf);
    }

    [Theory]
    // Closed with the interstitial it showed, and closed by itself when none was ready.
    [InlineData("")]
    [InlineData("interstitial.fill=0")]
    public void The_seconds_an_ad_break_stays_open_are_not_play_so_the_next_comes_a_whole_interval_after_it_closed(string ads)
    {
        const int interval = 8;
        screen = new ScreenHost(4, ads, preferences: new() { [Config.TimeAutoInterval] = interval });
        var popup = screen.Ui.popupLoadingAds!;
        Assert.True(screen.Host.Until(() => popup.ActiveSelf, (interval + 1) * Fps), "no ad break came");

        // Runs past the two seconds before the interstitial is asked for. Where none was ready,
        // CloseAdIfShown finds nothing to close and returns.
        screen.Host.StepSeconds(2.1f);
        screen.CloseAdIfShown();
        Assert.True(screen.Host.Until(() => !popup.ActiveSelf, Fps), "the ad break did not close");

        // With an interval of 8, no break may come for 7 seconds after the close, and one must
        // come within the 3 after that. If the 2.1 seconds or more of the open break counted as
        // play, the next would come after about 5.9 seconds and fail here.
        Assert.False(screen.Host.Until(() => popup.ActiveSelf, (interval - 1) * Fps), "the next ad break came before a whole interval of play");
        Assert.True(screen.Host.Until(() => popup.ActiveSelf, 3 * Fps), "the next ad break never came");
    }

    [Fact]
    public void A_panel_open_past_the_interval_holds_the_ad_break_back_and_closing_it_gives_the_rest_of_the_interval_to_play()
    {
        const int interval = 3;
        screen = new ScreenHost(4, preferences: new() { [Config.TimeAutoInterval] = interval });
        var popup = screen.Ui.popupLoadingAds!;
        screen.Ui.ButtonSetting();
        // Six seconds is twice the interval, so a timer that ignored the panel would have opened
        // the break by now.
        screen.Host.StepSeconds(2 * interval);
        Assert.False(popup.ActiveSelf);

        screen.Host.Back();
        screen.Host.Step();
        Assert.False(screen.Ui.isClickSetting);

        // Not the moment the panel closes, nor a second or two later: the panel was opened before a second was played.
        Assert.False(screen.Host.Until(() => popup.ActiveSelf, (interval - 1) * Fps), "the ad break came as the panel closed");
        Assert.True(screen.Host.Until(() => popup.ActiveSelf, 2 * Fps), "the ad break never came");
    }

    [Fact]
    public void Esc_closes_the_topmost_popup_then_the_panel_then_nothing_and_never_leaves_the_game()
    {
        screen = new ScreenHost(4);
        screen.Ui.ButtonSetting();
        screen.Host.StepSeconds(0.4f);
        // Entry 3 of the setting panel opens the rating popup on top of the panel, which gives the
        // back key two layers to close in order.
        screen.Tap(screen.Ui.listObjSetting[3]);
        screen.Host.StepSeconds(0.4f);
        Assert.True(screen.Ui.popupRate!.ActiveSelf);

        screen.Host.Back();
        screen.Host.Step();
        Assert.False(screen.Ui.popupRate.ActiveSelf);
        Assert.True(screen.Ui.isClickSetting);

        screen.Host.Back();
        screen.Host.Step();
        Assert.False(screen.Ui.isClickSetting);

        screen.Host.Back();
        screen.Host.Step();
        Assert.Equal(0, screen.Engine.Back.Count);
        Assert.Equal(GameplayScene.Name, screen.Engine.Scenes.Active.Name);
        Assert.False(screen.Game.IsDestroyed);
        // This is the whole log since the scene was built: opening the panel and the popup adds
        // nothing, and closing the popup with the back key logs the same name as its Close button.
        Assert.Equal(["button_rate_close"], screen.Events);
    }

    [Fact]
    public void A_stroke_drawn_over_a_popup_or_a_video_is_never_judged()
    {
        screen = new ScreenHost(4);
        OpenRate();
        // Win(false) draws the level's stored answer, which would win if it were judged. The empty
        // point list shows that the stroke was not even recorded.
        screen.Win(false);
        Assert.Empty(screen.Game.points);
        screen.Tap(screen.Ui.popupRate!.Find("Root/Close")!);

        screen.Tap(screen.Ui.buttonHint);
        Assert.NotNull(screen.Sdk.Showing);
        screen.Win(false);

        Assert.Empty(screen.Game.points);
        Assert.Equal(4, screen.Game.playerData.level);
    }

    [Fact]
    public void The_popups_that_are_scene_singletons_take_only_themselves_to_the_surviving_scene()
    {
        screen = new ScreenHost(4, "network=off");
        OpenRate();
        screen.Tap(screen.Ui.popupRate!.Find("Root/Close")!);
        screen.Tap(screen.Ui.buttonHint);
        screen.Host.Step();

        var scenes = screen.Engine.Scenes;
        Assert.True(scenes.IsSurvivor(screen.Ui.popupRate) && scenes.IsSurvivor(screen.Ui.popupInternet!));
        Assert.False(scenes.IsSurvivor(screen.Ui.Node) || scenes.IsSurvivor(screen.Game.txtLevel.Node));

        // The game scene again: its new copies give way, and the screen shows the surviving popups.
        var survivor = screen.Ui.popupRate;
        scenes.Load(GameplayScene.Name);
        screen.Host.Step();
        screen.Ui.ButtonRate();
        screen.Host.Step();

        Assert.True(survivor.ActiveSelf);
        // After the reload, screen.Ui is the new scene's UIManager, whose popupRate field still
        // points at the destroyed copy although ButtonRate shows the survivor. Rate and TapStar go
        // through that field, so they cannot be used to reach the popup from here on.
        Assert.True(screen.Ui.popupRate!.IsDestroyed);
    }
}
