using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Presentation;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class NextButtonFlowTests : IDisposable
{
    /// <summary>
    /// Set by each test, because the constructor arguments differ. It has to be set before anything
    /// can fail, as Dispose calls it after every test.
    /// </summary>
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    [Theory]
    // A player whose progress becomes 2 goes on without an interstitial, from 3 on one is asked for.
    [InlineData(1, 0, "", new[] { "auto_show_hint_0", "button_next" })]
    [InlineData(2, 0, "", new[] { "auto_show_hint_0", "ad_impression", "button_next" })]
    [InlineData(3, 0, "", new[] { "auto_show_hint_0", "ad_impression", "button_next" })]
    [InlineData(3, 0, "interstitial.fill=0", new[] { "auto_show_hint_0", "ads_popup_fail", "button_next" })]
    // "LevelAds" 5: the first interstitial comes with the win that raises the progress to 6.
    [InlineData(4, 5, "", new[] { "auto_show_hint_0", "button_next" })]
    [InlineData(5, 5, "", new[] { "auto_show_hint_0", "ad_impression", "button_next" })]
    public void A_win_brings_the_next_button_after_its_time_and_the_press_paces_the_interstitial(int level, int levelAds, string ads, string[] afterPress)
    {
        screen = new ScreenHost(level, ads, levelAds == 0 ? null : new() { [Config.LevelAds] = levelAds });
        var handler = screen.Game.objlevel!.GetBehaviourInChildren<LevelHandler>()!;
        if (level == 2)
        {
            // The second level waits for its free hint before it can be drawn.
            Assert.True(screen.Host.Until(() => screen.Ui.buttonHint.LocalScale.X == 1f));
            screen.Tap(screen.Ui.buttonHint);
        }
        var fromWin = screen.EventsFromNow();

        screen.Win();
        Assert.Equal(["button_hint_time0", $"level_win_{level + 1}"], fromWin());
        // The win holds the automatic ad breaks back until its next button is there.
        Assert.True(screen.Game.IsNotShowAdsAuto);
        screen.Host.StepSeconds(handler.timeWin - 0.05f);
        Assert.Equal(0f, screen.Ui.buttonNext.LocalScale.X);
        Assert.True(screen.Game.IsNotShowAdsAuto);
        screen.Host.StepSeconds(0.4f);
        Assert.Equal(1f, screen.Ui.buttonNext.LocalScale.X);
        Assert.False(screen.Game.IsNotShowAdsAuto);

        var fromPress = screen.EventsFromNow();
        screen.Tap(screen.Ui.buttonNext);
        var interstitial = screen.Sdk.Showing is not null;
        screen.CloseAdIfShown();

        Assert.Equal(afterPress.Contains("ad_impression"), interstitial);
        Assert.Equal(afterPress, fromPress().Where(e => e != "button_hint_time0"));
        Assert.Equal(level + 1, screen.Game.currentLevel);
        Assert.False(screen.Game.IsWin);
        // Drawing comes back, except on the second level, whose tutorial holds it for the hint.
        Assert.Equal(level + 1 == 2, screen.Game.IsHidePen);
        Assert.Equal($"Level{screen.Game.ListLevels[level]}", Assert.Single(screen.Game.ContentLevel.Children).Name);
        // The video badge marks the hint as paid on every level but the second, whose hint is free.
        Assert.Equal(level + 1 != 2, screen.Ui.iconAds!.ActiveSelf);
    }

    [Theory]
    [InlineData("a level picked from the list")]
    [InlineData("the other set")]
    public void Leaving_a_win_before_its_next_button_lets_the_automatic_ad_breaks_come_again(string leaveFor)
    {
        screen = new ScreenHost(5);
        screen.Win();
        screen.Host.StepSeconds(0.5f);
        Assert.True(screen.Game.IsNotShowAdsAuto);

        if (leaveFor == "the other set")
            screen.Ui.ButtonModeHalloween();
        else
            screen.Ui.ButtonSelectLevelItem(3);
        screen.Host.StepSeconds(2f);

        Assert.False(screen.Game.IsNotShowAdsAuto);
        screen.Ui.HandleAutoAds();
        Assert.True(screen.Ui.popupLoadingAds!.ActiveSelf);
    }

    [Fact]
    public void With_no_interstitial_ready_the_next_level_comes_in_the_frame_of_the_press()
    {
        screen = new ScreenHost(4, "interstitial.fill=0");
        screen.Win();
        Assert.True(screen.Host.Until(() => screen.Ui.buttonNext.LocalScale.X == 1f));

        // The test runs no frames of its own between this tap and the checks, so a change put off
        // to a later frame would fail here.
        screen.Tap(screen.Ui.buttonNext);

        Assert.Equal(5, screen.Game.currentLevel);
        Assert.Contains("ads_popup_fail", screen.Events);
        Assert.Null(screen.Sdk.Showing);
    }

    [Fact]
    public void Only_a_press_at_full_size_counts_once_and_the_hint_button_hides_while_next_is_shown()
    {
        screen = new ScreenHost(4, "interstitial.fill=0");
        screen.Win();
        Assert.True(screen.Host.Until(() => screen.Ui.buttonNext.LocalScale.X > 0.2f));

        // Still popping up: the press is ignored.
        screen.Ui.ButtonNext();
        Assert.Equal(4, screen.Game.currentLevel);
        Assert.True(screen.Host.Until(() => screen.Ui.buttonNext.LocalScale.X == 1f));
        screen.Host.Step();
        Assert.Equal(0f, screen.Ui.buttonHint.LocalScale.X);

        // Two presses with no frame run between them must move the level from 4 to 5, not to 6.
        // The single button_next event also covers the early press above, which logged nothing.
        screen.Ui.ButtonNext();
        screen.Ui.ButtonNext();

        Assert.Equal(5, screen.Game.currentLevel);
        Assert.Single(screen.Events, e => e == "button_next");
        Assert.Equal(1f, screen.Ui.buttonHint.LocalScale.X);
    }

    [Fact]
    public void Winning_the_last_level_leads_to_the_coming_soon_panel_which_the_next_start_shows_again()
    {
        var last = new GameplaySettings().LevelMax;
        screen = new ScreenHost(last, levelMax: last);
        screen.Win();
        screen.PressNext();

        Assert.Equal("coming_soon", screen.Events[^1]);
        Assert.True(screen.Ui.comingSoon.ActiveSelf);
        Assert.False(screen.Ui.buttonNext.ActiveSelf || screen.Game.txtLevel.Node.ActiveSelf || screen.Game.ContentLevel.ActiveSelf);
        // The panel stands alone: the last win's video offer and the caption of its stroke go with the level.
        Assert.False(screen.Ui.buttonX2Video!.ActiveSelf || screen.Game.txtScoreDone.Node.ActiveSelf);
        screen.Ui.ButtonX2Video();
        Assert.Null(screen.Sdk.Showing);
        // Nothing is left to wait for: the settings open there, drawn over the panel.
        screen.Tap(screen.Ui.buttonSetting);
        Assert.True(screen.Ui.isClickSetting);
        screen.Host.StepSeconds(0.5f);
        var calls = screen.Host.Renderer.Calls.Select(c => c.What).ToList();
        Assert.True(calls.IndexOf("Language") > calls.IndexOf("You have drawn every level here."), "the settings entries are drawn under the coming-soon panel");
        screen.Dispose();

        screen = new ScreenHost(last + 1);

        Assert.True(screen.Ui.comingSoon.ActiveSelf);
        Assert.False(screen.Ui.buttonNext.ActiveSelf || screen.Ui.buttonHint.ActiveSelf || screen.Game.txtLevel.Node.ActiveSelf);
        Assert.False(screen.Game.txtScoreDone.Node.ActiveSelf);
        Assert.Null(screen.Game.objlevel);
        // Nothing is captured on the panel; a level picked from the list brings the board back, and it can be drawn.
        screen.Miss();
        Assert.Empty(screen.Game.points);
        screen.Ui.ButtonSelectLevelItem(3);
        screen.Host.StepSeconds(0.2f);
        Assert.False(screen.Ui.comingSoon.ActiveSelf);
        Assert.True(screen.Ui.buttonNext.ActiveSelf && screen.Ui.buttonHint.ActiveSelf && screen.Game.txtLevel.Node.ActiveSelf);
        screen.Win();
        Assert.True(screen.Game.txtScoreDone.Node.ActiveSelf);
    }

    [Fact]
    public void Ten_levels_in_a_row_from_a_fresh_start_show_the_rate_popup_with_the_ninth_win_once()
    {
        // With no interstitial to fill, each press changes the level directly, and the loop can
        // check it without closing ads.
        screen = new ScreenHost(1, "interstitial.fill=0");
        var rate = screen.Ui.popupRate!;
        for (var level = 1; level <= 9; level++)
        {
            if (level == 2)
            {
                // The second level waits for its free hint before it can be drawn.
                Assert.True(screen.Host.Until(() => screen.Ui.buttonHint.LocalScale.X == 1f));
                screen.Tap(screen.Ui.buttonHint);
            }
            screen.Win();
            Assert.True(screen.Host.Until(() => screen.Ui.buttonNext.LocalScale.X == 1f));
            Assert.Equal(level == 9, rate.ActiveSelf);
            // The popup that comes with the ninth win is closed before the next button is tapped.
            if (rate.ActiveSelf)
                screen.Tap(rate.Find("Root/Close")!);
            screen.Tap(screen.Ui.buttonNext);
            Assert.Equal(level + 1, screen.Game.currentLevel);
        }
        // The popup took the count back to 0; it comes again with the tenth win after it.
        Assert.Equal(0, GameManager.countLevelWin);
        Assert.Single(screen.Events, e => e == "button_rate_close");
    }

    [Fact]
    public void Without_an_ad_service_the_next_press_goes_on_at_once_and_a_paid_hint_is_refused_quietly()
    {
        screen = new ScreenHost(4);
        // With the service's node destroyed, Instance is null, and both the hint and the next
        // button have to cope with that.
        screen.Engine.Destroy(AdsManager.Instance!.Node);
        screen.Host.Step();
        Assert.Null(AdsManager.Instance);

        screen.Tap(screen.Ui.buttonHint);
        Assert.False(screen.Game.objlevel!.GetBehaviourInChildren<LevelHandler>()!.hintNode.ActiveSelf);
        screen.Win();
        screen.PressNext();

        Assert.Equal(5, screen.Game.currentLevel);
        // Only the last three events are compared. The missing service logs the same
        // ads_popup_fail as an interstitial that was not ready.
        Assert.Equal(["auto_show_hint_0", "ads_popup_fail", "button_next"], screen.Events.TakeLast(3));
        Assert.Empty(screen.LogLines.Errors);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.1f)]
    public void A_level_picked_from_the_list_collapses_the_next_button_and_ends_its_wait(float secondsAfterWin)
    {
        screen = new ScreenHost(5);
        screen.Win();
        screen.Host.StepSeconds(secondsAfterWin);

        screen.Ui.ButtonSelectLevelItem(2);
        // Two seconds leave time for a wait left over from the win to run out, so a button brought
        // back late would show up in the scale below.
        screen.Host.StepSeconds(2f);

        Assert.Equal(Vector3.Zero, screen.Ui.buttonNext.LocalScale);
        Assert.Equal(Vector3.One, screen.Ui.buttonHint.LocalScale);
        Assert.Equal(2, screen.Game.currentLevel);
        Assert.False(screen.Game.IsWin || screen.Game.IsHidePen);
        // No stray press can skip the chosen level.
        screen.Ui.ButtonNext();
        Assert.Equal(2, screen.Game.currentLevel);
    }

    [Fact]
    public void The_buttons_whose_scale_is_a_gate_never_pulse_and_a_collapse_ends_the_tween_under_way()
    {
        screen = new ScreenHost(1);
        // A pulse changes the scale, and here the scale decides whether a press counts, so neither
        // button may carry one.
        Assert.Null(screen.Ui.buttonNext.GetBehaviour<ButtonPulse>());
        Assert.Null(screen.Ui.buttonHint.GetBehaviour<ButtonPulse>());
        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);

        // The lose pulse brings the first level's hint button into view; tapped at once, the free hint collapses it
        // while the pulse, which sets full size when it ends, is still running.
        GameManager.OnUpdateStateGameLose();
        // Two frames put the tap in the middle of the pulse.
        screen.Host.Step(2);
        screen.Tap(screen.Ui.buttonHint);
        Assert.Equal("button_hint_tut", screen.Events[^1]);
        screen.Host.StepSeconds(0.5f);

        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
    }

    [Fact]
    public void The_ad_break_asking_while_the_next_interstitial_is_shown_leaves_that_interstitial_its_completion()
    {
        screen = new ScreenHost(4);
        screen.Win();
        screen.PressNext();
        screen.Host.Step();
        Assert.NotNull(screen.Sdk.Showing);

        // The ad break's request finds the interstitial already on screen and closes its popup at once.
        screen.Ui.popupLoadingAds!.SetActive(true);
        // The ad break asks two seconds after it opens, so 2.2 s takes it past its request. The
        // level is still 4 afterwards: the pending step waits for the ad to be closed, not for the
        // popup.
        screen.Host.StepSeconds(2.2f);
        Assert.False(screen.Ui.popupLoadingAds.ActiveSelf);
        Assert.Equal(4, screen.Game.currentLevel);
        screen.CloseAdIfShown();

        Assert.Equal(5, screen.Game.currentLevel);
        Assert.Equal("button_next", screen.Events[^1]);
    }
}
