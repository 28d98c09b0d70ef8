/*
 * Plays wins on a ScreenHost and follows the gems through three places: the balance in playerData,
 * the saved copy, and the counter on screen. The balance and the save change at once, while the
 * counter catches up when the gems have flown. The helpers wait for the two things that take time
 * after a win, the next button and a ready video, and a test must call them before it taps either.
 */
using System.Numerics;
using Scrivolo.Presentation;
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>Where gems come from: a level's first win, doubled once by a video watched to its end.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GemAwardTests : IDisposable
{
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Read through the current screen on each use, so it stays right when a test builds a new
    /// host.
    /// </summary>
    private GemWinEffect Flight => screen.Ui.gemWinEffect!;

    /// <summary>
    /// The next button reaches full scale late in the win presentation, so this also marks the
    /// moment from which the video offer can be judged.
    /// </summary>
    private void WaitForNext() => Assert.True(screen.Host.Until(() => screen.Ui.buttonNext.LocalScale.X == 1f, 300), "the next button never came");

    /// <summary>
    /// A video takes time to load, both at the start and after one has been shown, so each tap that
    /// should open one is preceded by this wait.
    /// </summary>
    private void WaitForVideo() =>
        Assert.True(screen.Host.Until(() => screen.Sdk.IsRewardedAdReady(AdsManager.Instance!.reward), 120), "no video came ready");

    [Fact]
    public void A_first_win_brings_ten_gems_saved_at_once_flown_to_the_counter_and_counted_up_with_the_video_offer()
    {
        screen = new ScreenHost(4, coin: 35);

        screen.Win();

        // 35 and the ten of the win make 45, in memory and in the save, before any time has
        // passed.
        Assert.Equal(45, screen.Game.playerData.coin);
        Assert.Equal(45, screen.Saved.coin);
        Assert.Equal(5, screen.Saved.level);
        Assert.True(Flight.Gems!.ActiveSelf);
        Assert.All(Flight.listGem, g => Assert.True(g.ActiveSelf));
        // The counter still shows the old 35 while the gems are in flight, and turns to 45 only
        // after the wait below.
        Assert.Equal("35", screen.Ui.txtGem!.Content);
        screen.Host.StepSeconds(1.2f);
        Assert.Equal("45", screen.Ui.txtGem.Content);
        WaitForNext();
        Assert.True(screen.Ui.buttonX2Video!.ActiveSelf);
        Assert.Equal(Vector3.One, screen.Ui.buttonX2Video.LocalScale);
        Assert.True(screen.Host.Until(() => Flight.listGem.All(g => !g.ActiveSelf), 300), "the gems never went back");
    }

    [Fact]
    public void A_replay_brings_no_gems_and_no_video_offer()
    {
        screen = new ScreenHost(5, coin: 35);
        // Progress stands at 5, so level 2 has been won before and its win is a replay.
        screen.Ui.ButtonSelectLevelItem(2);
        screen.Host.StepSeconds(0.2f);

        screen.Win();
        WaitForNext();

        Assert.Equal(35, screen.Game.playerData.coin);
        Assert.False(Flight.Gems!.ActiveSelf);
        Assert.False(screen.Ui.buttonX2Video!.ActiveSelf);
    }

    [Fact]
    public void The_first_win_of_a_Halloween_level_brings_gems_too()
    {
        screen = new ScreenHost(6, levelHw: 1, halloween: true);

        screen.Win();

        // The host starts without gems here, so the balance is just this win's ten. Progress in
        // the Halloween set moves from 1 to 2.
        Assert.Equal(10, screen.Game.playerData.coin);
        Assert.Equal(2, screen.Saved.levelHw);
    }

    [Fact]
    public void The_video_watched_to_its_end_doubles_the_win_s_gems_once_and_a_skipped_one_brings_nothing()
    {
        screen = new ScreenHost(4);
        screen.Win();
        WaitForNext();
        var x2 = screen.Ui.buttonX2Video!;

        // Skipped before its end: nothing, and the offer stays.
        WaitForVideo();
        screen.Tap(x2);
        Assert.NotNull(screen.Sdk.Showing);
        // The video says what it is watched for.
        Assert.Equal(["Watch and double your gems", "Watch to the end: this win's gems count twice."],
            new[] { "Panel/Title", "Panel/Tagline" }.Select(part => screen.Sdk.Showing!.Node.Find(part)!.GetBehaviour<Scrivolo.Engine.Ui.Text>()!.Content));
        // Closed right after opening, well before the end, so no reward is due.
        screen.Tap(screen.Sdk.Showing!.CloseButton.Node);
        screen.Host.StepSeconds(0.5f);
        Assert.Equal(10, screen.Game.playerData.coin);
        Assert.True(x2.ActiveSelf);

        // Watched to its end: ten more, once, the player's at once, flown and counted once the video has gone.
        WaitForVideo();
        screen.Tap(x2);
        // The ten gems are added while the video is still on screen, so closing it afterwards
        // cannot lose them.
        Assert.True(screen.Host.Until(() => screen.Game.playerData.coin == 20, 120), "the video's gems never came");
        Assert.Equal(20, screen.Saved.coin);
        screen.Host.StepSeconds(1.5f);
        Assert.NotNull(screen.Sdk.Showing);
        // The counter and the flight wait behind the video: it still reads 10 although the balance
        // is already 20.
        Assert.Equal("10", screen.Ui.txtGem!.Content);
        Assert.False(Flight.Gems!.ActiveSelf);
        screen.CloseAdIfShown();
        Assert.True(Flight.Gems.ActiveSelf);
        Assert.False(x2.ActiveSelf);
        // Calls the handler directly because the button is hidden by now; a second call must
        // neither open a video nor add gems.
        screen.Ui.ButtonX2Video();
        screen.Host.StepSeconds(1f);
        Assert.Null(screen.Sdk.Showing);
        Assert.Equal(20, screen.Game.playerData.coin);
        Assert.True(screen.Host.Until(() => screen.Ui.txtGem!.Content == "20", 120));

        // The next level offers nothing until it is won.
        screen.PressNext();
        screen.CloseAdIfShown();
        Assert.True(screen.Host.Until(() => screen.Game.currentLevel == 5, 120));
        Assert.False(x2.ActiveSelf);
    }

    [Fact]
    public void Without_a_network_the_video_button_opens_the_no_internet_popup_and_with_no_video_ready_it_only_shakes()
    {
        screen = new ScreenHost(4, "network=off");
        screen.Win();
        WaitForNext();
        screen.Tap(screen.Ui.buttonX2Video!);
        screen.Host.StepSeconds(0.4f);
        Assert.True(screen.Ui.popupInternet!.ActiveSelf);
        Assert.Equal(10, screen.Game.playerData.coin);
        // The second half needs other ad settings, so the first host is disposed before the field
        // is set again.
        screen.Dispose();

        screen = new ScreenHost(4, "rewarded.fill=0");
        screen.Win();
        WaitForNext();
        var x2 = screen.Ui.buttonX2Video!;
        var rest = x2.LocalPosition;
        screen.Tap(x2);
        // The shake is caught two steps in, and half a second later the button must be back
        // exactly where it rested.
        screen.Host.Step(2);
        var shaken = x2.LocalPosition;
        screen.Host.StepSeconds(0.5f);

        Assert.NotEqual(rest, shaken);
        Assert.Equal(rest, x2.LocalPosition);
        Assert.Null(screen.Sdk.Showing);
        Assert.Equal(10, screen.Game.playerData.coin);
        Assert.True(x2.ActiveSelf);
    }

    [Fact]
    public void Picking_another_level_from_the_list_ends_the_video_offer()
    {
        screen = new ScreenHost(4);
        screen.Win();
        WaitForNext();

        screen.Ui.ButtonSelectLevelItem(2);
        screen.Host.StepSeconds(0.2f);

        Assert.False(screen.Ui.buttonX2Video!.ActiveSelf);
        // The button is hidden, so the handler is called directly to show that the offer itself
        // has ended, not just its button.
        screen.Ui.ButtonX2Video();
        Assert.Null(screen.Sdk.Showing);
    }
}
