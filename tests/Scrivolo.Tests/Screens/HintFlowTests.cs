/*
 * Drives the two ways a hint is given: the paid one, after a video watched to its end, and the
 * automatic one, some seconds after the next level shows. Each test sets the ad service and the
 * variant through ScreenHost, acts on the screen, then checks the hint layer and the events logged
 * since EventsFromNow. The delay of the automatic hint comes from a Random, which the two nested
 * classes replace so that the tests know the moment it is due.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Presentation;
using Scrivolo.Services.Ads;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

[Collection(GameStateCollection.Name)]
public sealed class HintFlowTests : IDisposable
{
    private ScreenHost screen = null!;

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Looked up from the current level on each use, so after a level change it is the new level's
    /// layer that is asked.
    /// </summary>
    private Node HintLayer => screen.Game.objlevel!.GetBehaviourInChildren<LevelHandler>()!.hintNode;

    /// <summary>Always the same draw, so the automatic hint's delay is known.</summary>
    private sealed class FixedRandom(int value) : Random
    {
        /// <summary>
        /// The upper bound is exclusive, as in Random.Next, hence maxValue - 1: for 5 to 10, a
        /// value of 7 gives 7 and one of 12 would give 9. The range must not be empty, or
        /// Math.Clamp throws.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }

    /// <summary>Draws the lowest or the highest value it is allowed, and notes the range it was asked for.</summary>
    private sealed class EdgeRandom(bool highest) : Random
    {
        /// <summary>
        /// Lets a test check the range itself, not just the value drawn from it.
        /// </summary>
        public List<(int Min, int Max)> Asked { get; } = [];

        public override int Next(int minValue, int maxValue)
        {
            Asked.Add((minValue, maxValue));
            // For the range 5 to 10 this gives 9 or 5, the two ends of the possible delay.
            return highest ? maxValue - 1 : minValue;
        }
    }

    [Fact]
    public void A_paid_hint_comes_only_when_the_video_is_watched_to_its_end()
    {
        screen = new ScreenHost(4);
        var events = screen.EventsFromNow();

        // Skipped before its end: nothing.
        screen.Tap(screen.Ui.buttonHint);
        Assert.NotNull(screen.Sdk.Showing);
        Assert.Equal("Watch and get a hint", screen.Sdk.Showing!.Node.Find("Panel/Title")!.GetBehaviour<Scrivolo.Engine.Ui.Text>()!.Content);
        screen.Tap(screen.Sdk.Showing!.CloseButton.Node);
        screen.Host.StepSeconds(0.5f);
        Assert.False(HintLayer.ActiveSelf);
        Assert.Equal(["ad_impression"], events());

        // Watched to its end: the hint, logged in order.
        Assert.True(screen.Host.Until(() => screen.Sdk.IsRewardedAdReady(AdsManager.Instance!.reward)));
        screen.Tap(screen.Ui.buttonHint);
        Assert.True(screen.Host.Until(() => HintLayer.ActiveSelf, 120));

        // The first impression belongs to the skipped video: showing it counts, but only the
        // watched one adds the two hint events.
        Assert.Equal(["ad_impression", "ad_impression", "button_hint", "button_hint_time0_click"], events());
        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
        // A hint was used: the lose event no longer pulses the button.
        screen.CloseAdIfShown();
        // The lose event is raised directly, without a failed stroke, and the button must stay
        // collapsed after it.
        GameManager.OnUpdateStateGameLose();
        screen.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
    }

    [Fact]
    public void With_no_video_ready_or_during_the_win_presentation_a_hint_press_only_shakes_the_button()
    {
        // No rewarded video ever fills here, so a press has nothing to show. The position is noted
        // before it, to tell the shake from the rest.
        screen = new ScreenHost(4, "rewarded.fill=0", new() { [Config.TimeButtonHint] = 0 });
        var events = screen.EventsFromNow();
        var rest = screen.Ui.buttonHint.LocalPosition;

        screen.Tap(screen.Ui.buttonHint);
        screen.Host.Step(2);
        Assert.NotEqual(rest, screen.Ui.buttonHint.LocalPosition);
        screen.Host.StepSeconds(0.5f);
        Assert.Equal(rest, screen.Ui.buttonHint.LocalPosition);
        Assert.Null(screen.Sdk.Showing);
        Assert.False(HintLayer.ActiveSelf);
        Assert.Empty(events());
        screen.Dispose();

        screen = new ScreenHost(4);
        screen.Win();
        var afterWin = screen.EventsFromNow();
        // Variant 0 leaves the button there during the presentation; a video now would pay for nothing.
        Assert.Equal(Vector3.One, screen.Ui.buttonHint.LocalScale);
        rest = screen.Ui.buttonHint.LocalPosition;
        screen.Tap(screen.Ui.buttonHint);
        Assert.NotEqual(rest, screen.Ui.buttonHint.LocalPosition);
        screen.Host.Step(3);

        Assert.Null(screen.Sdk.Showing);
        Assert.Empty(afterWin());
    }

    [Fact]
    public void Variant_one_hides_the_hint_button_at_the_win_and_names_the_variant_in_its_events()
    {
        screen = new ScreenHost(4, preferences: new() { [Config.TimeButtonHint] = 1 });
        var events = screen.EventsFromNow();
        screen.Tap(screen.Ui.buttonHint);
        Assert.True(screen.Host.Until(() => HintLayer.ActiveSelf, 120));
        screen.CloseAdIfShown();
        // The hint has already collapsed the button, so the level is started afresh to see the win
        // itself hide it.
        screen.Ui.ButtonSelectLevelItem(4);
        screen.Host.StepSeconds(0.2f);

        screen.Win();

        Assert.Equal(Vector3.Zero, screen.Ui.buttonHint.LocalScale);
        // The variant's number is part of the event names. The win of level 4 is logged as
        // level_win_5, the progress reached by it.
        Assert.Equal(["ad_impression", "button_hint", "button_hint_time1_click", "button_hint_time1", "level_win_5"], events());
    }

    [Fact]
    public void Without_a_network_the_hint_opens_the_no_internet_popup_and_logs_only_its_own_events()
    {
        screen = new ScreenHost(4, "network=off");
        var events = screen.EventsFromNow();

        screen.Tap(screen.Ui.buttonHint);
        screen.Host.Step();

        var popup = screen.Ui.popupInternet!;
        Assert.True(popup.ActiveSelf);
        // Automatic ads are held back while the popup is open and allowed again once it is closed.
        Assert.True(screen.Game.IsNotShowAdsAuto);
        Assert.Equal(["popup_internet"], events());
        Assert.Null(screen.Sdk.Showing);

        screen.Tap(popup.Find("Root/Close")!);

        Assert.False(popup.ActiveSelf);
        Assert.False(screen.Game.IsNotShowAdsAuto);
        Assert.Equal(["popup_internet", "button_internet_close"], events());
    }

    [Theory]
    [InlineData(2, "auto_show_hint_1")]
    [InlineData(3, "auto_show_hint_1")]
    [InlineData(4, "auto_show_hint_1")]
    [InlineData(1, "auto_show_hint_0")]
    [InlineData(5, "auto_show_hint_0")]
    public void The_automatic_hint_is_armed_at_progress_three_to_five_and_given_seven_seconds_after_the_next_level_shows(int level, string armed)
    {
        // The delay is fixed at seven seconds, and no interstitial fills, so the next level shows
        // without an ad in between.
        screen = new ScreenHost(level, "interstitial.fill=0", new() { [Config.TimeAutoShowHint] = 1 }, random: new FixedRandom(7));
        if (level == 2)
        {
            // The hint button has to grow to full size before it can be tapped. This press in
            // level 2 does not use up the automatic hint of level 3.
            Assert.True(screen.Host.Until(() => screen.Ui.buttonHint.LocalScale.X == 1f));
            screen.Tap(screen.Ui.buttonHint);
        }
        screen.Win();
        screen.PressNext();
        // The win moves progress on by one before the choice is made: levels 2, 3 and 4 lead to 3,
        // 4 and 5 and arm the hint, while 1 leads to 2 and 5 leads to 6, both outside the range.
        Assert.Equal(armed, Assert.Single(screen.Events, e => e.StartsWith("auto_show_hint_", StringComparison.Ordinal)));
        var events = screen.EventsFromNow();

        // 6.9 seconds and then 0.2 more stand on either side of the seven, so a hint that comes
        // early or late fails.
        screen.Host.StepSeconds(6.9f);
        Assert.False(HintLayer.ActiveSelf);
        screen.Host.StepSeconds(0.2f);

        Assert.Equal(armed == "auto_show_hint_1", HintLayer.ActiveSelf);
        Assert.Equal(armed == "auto_show_hint_1" ? ["button_hint", "button_hint_time0_click", "auto_show_hint_done"] : [], events());
    }

    [Theory]
    // Drawn from 5 to 9 whole seconds after the next level shows, and given then when nothing came first.
    [InlineData("nothing", false, 5, true)]
    [InlineData("nothing", true, 9, true)]
    // A win before it cancels it.
    [InlineData("a win", true, 9, false)]
    // A hint already given in the level makes it needless.
    [InlineData("a paid hint", true, 9, false)]
    // Due while a paid hint's video plays: the video watched to its end pays for the one hint there is; a video
    // closed early pays for nothing, and the automatic hint comes once the video has gone.
    [InlineData("a video watched over it", false, 5, false)]
    [InlineData("a video skipped over it", false, 5, true)]
    public void The_automatic_hint_comes_after_its_draw_unless_a_win_or_another_hint_came_first(string first, bool highest, int seconds, bool given)
    {
        var random = new EdgeRandom(highest);
        // Videos last three seconds, so 3.5 seconds of watching reaches the end and 1.5 does not.
        screen = new ScreenHost(3, "interstitial.fill=0,video-seconds=3", new() { [Config.TimeAutoShowHint] = 1 }, random: random);
        screen.Win();
        screen.PressNext();
        // The bound of 10 is exclusive, so the delays are 5 to 9 whole seconds, and there must
        // have been just one draw.
        Assert.Equal((5, 10), Assert.Single(random.Asked));
        var events = screen.EventsFromNow();

        switch (first)
        {
            case "a win":
                screen.Host.StepSeconds(2f);
                screen.Win();
                break;
            case "a paid hint":
                screen.Host.StepSeconds(1f);
                screen.Tap(screen.Ui.buttonHint);
                screen.Host.StepSeconds(3.5f);
                screen.CloseAdIfShown();
                break;
            case "a video watched over it" or "a video skipped over it":
                // The video opens one second before the hint is due. With a delay of 5 it starts
                // at 4 and closes at 7.5 when watched or 5.5 when skipped, so the due moment
                // passes behind it in both cases.
                screen.Host.StepSeconds(seconds - 1f);
                screen.Tap(screen.Ui.buttonHint);
                var video = screen.Sdk.Showing!;
                screen.Host.StepSeconds(first == "a video watched over it" ? 3.5f : 1.5f);
                screen.Tap(video.CloseButton.Node);
                break;
        }
        if (first is "nothing" or "a win")
        {
            // Stops a tenth of a second short of the due moment. A win has already used two
            // seconds, so they are taken off: for a delay of 9, 2 and 6.9 make the same 8.9.
            screen.Host.StepSeconds(seconds - 0.1f - (first == "a win" ? 2f : 0f));
            Assert.DoesNotContain("auto_show_hint_done", events());
        }
        // Runs well past the due moment in each case, so a hint that was only late would still be
        // seen.
        screen.Host.StepSeconds(seconds + 1f);

        var hints = events().Count(e => e == "button_hint");
        Assert.Equal(given, events().Contains("auto_show_hint_done"));
        // An undisturbed wait gives one hint and a win gives none. In the other cases exactly one
        // is expected, whether paid or automatic, so a second hint on top of a paid one fails
        // here.
        Assert.Equal(first is "nothing" or "a win" ? (given ? 1 : 0) : 1, hints);
        if (given)
            Assert.True(HintLayer.ActiveSelf);
    }

    [Fact]
    public void The_automatic_hint_counts_from_the_next_level_however_long_the_interstitial_and_a_list_choice_cancels_it()
    {
        // The delay is five seconds, and interstitials are left on so that one stands between the
        // two levels.
        screen = new ScreenHost(3, "countdown=0", new() { [Config.TimeAutoShowHint] = 1 }, random: new FixedRandom(5));
        screen.Win();
        screen.PressNext();
        Assert.Contains("auto_show_hint_1", screen.Events);
        // A long ad: the player looks at it for ten seconds before closing it.
        screen.Host.StepSeconds(10f);
        screen.CloseAdIfShown();
        Assert.Equal(4, screen.Game.currentLevel);
        // The ten seconds behind the ad must not count: the hint is still missing 4.9 seconds
        // after the ad is closed and there after 5.1.
        screen.Host.StepSeconds(4.9f);
        Assert.False(HintLayer.ActiveSelf);
        screen.Host.StepSeconds(0.2f);
        Assert.True(HintLayer.ActiveSelf);

        // Level 4 is played again from the start. Its win takes progress to 5, which arms the
        // automatic hint a second time.
        screen.Ui.ButtonSelectLevelItem(4);
        screen.Host.StepSeconds(0.2f);
        screen.Win();
        screen.PressNext();
        screen.CloseAdIfShown();
        Assert.Equal(5, screen.Game.currentLevel);
        screen.Ui.ButtonSelectLevelItem(3);
        // Eight seconds is more than the delay of five, so the hint would have come by now if the
        // list choice had not cancelled it.
        screen.Host.StepSeconds(8f);

        Assert.False(HintLayer.ActiveSelf);
        // The one event is from the first half of the test; the cancelled hint must not have
        // logged another.
        Assert.Single(screen.Events, e => e == "auto_show_hint_done");
    }

}
