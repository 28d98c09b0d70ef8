/*
 * Tests two effects frame by frame on headless hosts: the counter that runs to a new gem balance,
 * and the gems that fly to the counter icon. The counting tests build a ScreenHost, start
 * AddEffect or SubEffect as a routine and compare balance, save and text. The flight tests build a
 * bare scene with Flight, and most let Fly play it and record when things happen, as a Timeline.
 * Expected moments carry a tolerance in frames, because a change is seen only after a step. The
 * collection keeps tests that share the game's static state from running in parallel.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Tests.Screens;
using Xunit;

namespace Scrivolo.Tests.Presentation;

/// <summary>The gem count's ten steps and the gems' flight to the counter.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GemEffectTests : IDisposable
{
    private const float Frame = HeadlessHost.FrameDelta;

    /// <summary>
    /// A test sets either this or game, so Dispose must accept null for both.
    /// </summary>
    private ScreenHost? screen;
    private GameHost? game;

    public void Dispose()
    {
        screen?.Dispose();
        game?.Dispose();
    }

    // The counter's texts, in order, each once, from the start of a count until the count is over.
    private List<string> CountedTexts(Func<bool> done)
    {
        var texts = new List<string> { screen!.Ui.txtGem!.Content };
        // The frame limit makes a count that never ends fail on its texts instead of hanging the
        // run.
        for (var frame = 0; frame < 120 && !done(); frame++)
        {
            screen.Host.Step();
            // Steps that leave the text as it was add nothing, which is why the caller compares
            // with the distinct expected values.
            if (texts[^1] != screen.Ui.txtGem.Content)
                texts.Add(screen.Ui.txtGem.Content);
        }
        return texts;
    }

    /// <summary>
    /// Each row lists the start and ten steps. The fraction is dropped from the change, not from
    /// the total: a tenth of -25 is -2.5, cut to -2, so 100 goes to 98 and then to 95.
    /// </summary>
    [Theory]
    [InlineData(0, 25, "0 2 5 7 10 12 15 17 20 22 25")]
    [InlineData(0, 9, "0 0 1 2 3 4 5 6 7 8 9")]
    [InlineData(250, -100, "250 240 230 220 210 200 190 180 170 160 150")]
    [InlineData(100, -25, "100 98 95 93 90 88 85 83 80 78 75")]
    public void A_change_is_saved_whole_at_once_and_the_counter_follows_in_ten_steps_to_its_exact_total(long start, int change, string shown)
    {
        screen = new ScreenHost(4, coin: start);
        var steps = new List<float>();
        var began = screen.Engine.Time.Time;
        GameManager.OnStateGemWin += () => steps.Add((float)(screen.Engine.Time.Time - began));

        // SubEffect takes the amount as a positive number, so a change of -100 is passed as 100.
        var count = change >= 0
            ? screen.Ui.StartRoutine(screen.Game.AddEffect(change, 0f))
            : screen.Ui.StartRoutine(screen.Game.SubEffect(-change, 0f));

        // No frame has been stepped yet, so these hold only if the whole change is applied and
        // saved when the routine starts, ahead of the counter.
        Assert.Equal(start + change, screen.Game.playerData.coin);
        Assert.Equal(start + change, screen.Saved.coin);
        var texts = CountedTexts(() => count.IsDone);
        Assert.Equal(shown.Split(' ').Distinct(), texts);
        Assert.Equal(10, steps.Count);
        // Each step 0.02 s after the one before, the first a frame and 0.02 s after the start.
        Assert.InRange(steps[0], 0.02f, 0.02f + 2 * Frame);
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.02f - 0.001f, 0.02f + Frame));
        Assert.Equal(start + change, screen.Game.CoinShown);
    }

    [Fact]
    public void A_count_whose_object_goes_away_midway_has_applied_and_saved_the_whole_change_and_the_counter_still_ends_on_it()
    {
        screen = new ScreenHost(4, coin: 250);
        var owner = new Node("pen item");
        owner.SetParent(screen.Ui.Node);
        // The routine belongs to this node and not to the screen, so switching the node off
        // interrupts the count while the counter itself stays alive.
        var item = owner.AddBehaviour<Probe>();

        item.StartRoutine(screen.Game.SubEffect(100, 0f));
        // Ten steps 0.02 s apart need about 0.2 s, so at 0.07 s the text is between 250 and 150.
        screen.Host.StepSeconds(0.07f);
        var midway = screen.Ui.txtGem!.Content;
        owner.SetActive(false);
        screen.Host.StepSeconds(0.5f);

        Assert.NotEqual("250", midway);
        Assert.NotEqual("150", midway);
        Assert.Equal(150, screen.Game.playerData.coin);
        Assert.Equal(150, screen.Saved.coin);
        Assert.Equal("150", screen.Ui.txtGem.Content);
    }

    [Fact]
    public void Two_counts_at_once_each_land_whole_on_the_same_balance()
    {
        screen = new ScreenHost(4, coin: 40);

        screen.Ui.StartRoutine(screen.Game.AddEffect(25, 0f));
        screen.Host.Step();
        screen.Ui.StartRoutine(screen.Game.SubEffect(7, 0.05f));
        screen.Host.StepSeconds(0.6f);

        // 40 + 25 - 7 = 58. A count that ended on its own start plus its own change would lose the
        // other's share.
        Assert.Equal(58, screen.Game.playerData.coin);
        Assert.Equal("58", screen.Ui.txtGem!.Content);
    }

    // The flight on a bare canvas: n gems at rest in a row, the counter icon top right.
    private (GemWinEffect Effect, Node Icon) Flight(int gems)
    {
        game = new GameHost();
        var canvas = game.Engine.CreateNode("canvas");
        canvas.AddBehaviour<Canvas>();
        var icon = new Node("icon") { LocalPosition = new Vector3(560f, 1200f, 0f) };
        icon.SetParent(canvas);
        var node = game.Engine.CreateNode("effect");
        node.AddBehaviour<Canvas>();
        var effect = node.AddBehaviour<GemWinEffect>();
        effect.Gem = icon;
        effect.Pos1 = new Vector3(430f, 1250f, 0f);
        effect.Pos2 = new Vector3(150f, 1000f, 0f);
        effect.Gems = new Node("burst");
        effect.Gems.SetParent(node);
        effect.Gems.SetActive(false);
        for (var i = 0; i < gems; i++)
        {
            var gem = new Node("gem " + i) { LocalPosition = new Vector3(200f + 30f * i, 600f, 0f) };
            gem.SetParent(node);
            gem.SetActive(false);
            effect.listGem.Add(gem);
        }
        // The gems must be in listGem before this frame, by the end of which the effect holds
        // their rest positions in listPositionGemInit.
        game.Host.Step();
        return (effect, icon);
    }

    /// <summary>
    /// Times are in seconds after Play, with one start and one arrival per gem in listGem order; -1
    /// means the moment was never seen.
    /// </summary>
    private sealed record Timeline(float[] Starts, float[] Arrivals, float BurstHidden, float Reset);

    private Timeline Fly(GemWinEffect effect, Node icon)
    {
        var n = effect.listGem.Count;
        var starts = Enumerable.Repeat(-1f, n).ToArray();
        var arrivals = Enumerable.Repeat(-1f, n).ToArray();
        var burstHidden = -1f;
        var reset = -1f;
        effect.Play();
        Assert.True(effect.Gems!.ActiveSelf && effect.listGem.All(g => g.ActiveSelf));
        for (var frame = 1; frame < 300 && reset < 0f; frame++)
        {
            game!.Host.Step();
            var t = frame * Frame;
            for (var i = 0; i < n; i++)
            {
                var gem = effect.listGem[i];
                if (starts[i] < 0f && gem.LocalPosition != effect.listPositionGemInit[i])
                    starts[i] = t;
                if (arrivals[i] < 0f && Vector3.Distance(gem.Position, icon.Position) < 0.01f)
                    arrivals[i] = t;
            }
            if (burstHidden < 0f && !effect.Gems.ActiveSelf)
                burstHidden = t;
            // Inactive gems count as a reset only after all have set off, so a gem that never flew
            // cannot end the watch early.
            if (starts.All(s => s > 0f) && effect.listGem.All(g => !g.ActiveSelf))
                reset = t;
        }
        return new Timeline(starts, arrivals, burstHidden, reset);
    }

    [Fact]
    public void Three_gems_set_off_a_tenth_apart_land_in_turn_and_go_back_to_rest_after_the_burst_is_gone()
    {
        var (effect, icon) = Flight(3);
        Assert.Equal(3, effect.listPositionGemInit.Count);

        var timeline = Fly(effect, icon);

        // Each moment to within two frames, as the frame a step lands in decides.
        Assert.Equal([0.3f, 0.4f, 0.5f], timeline.Starts, (a, b) => MathF.Abs(a - b) <= 2 * Frame);
        // Gem i leaves at 0.3 + 0.1i and lands at 0.8 + 0.2i, so the three flights last 0.5, 0.6
        // and 0.7 s.
        Assert.Equal([0.8f, 1.0f, 1.2f], timeline.Arrivals, (a, b) => MathF.Abs(a - b) <= 2 * Frame);
        Assert.Equal(0.9f, timeline.BurstHidden, 2 * Frame);
        // The expected reset is 1.3 s plus 0.1 s per gem, here 1.6 s, well after the last landing
        // at 1.2 s.
        Assert.Equal(1.6f, timeline.Reset, 2 * Frame);
        Assert.All(effect.listGem.Zip(effect.listPositionGemInit), p => Assert.Equal(p.Second, p.First.LocalPosition));
    }

    [Fact]
    public void A_gem_flies_the_curve_through_Pos2_then_Pos1_at_an_even_pace_along_it_eased_out_cubically()
    {
        var (effect, icon) = Flight(1);
        var gem = effect.listGem[0];
        var rest = gem.Position;
        // The curve's points from start to end, and the share of its length at each.
        var curve = Enumerable.Range(0, 2001).Select(k => Bezier(rest, effect.Pos2, effect.Pos1, icon.Position, k / 2000f)).ToArray();
        // Running length of the sampled curve up to each point; dividing by the last entry turns a
        // position into a share of the way.
        var lengths = new float[curve.Length];
        for (var k = 1; k < curve.Length; k++)
            lengths[k] = lengths[k - 1] + Vector3.Distance(curve[k - 1], curve[k]);

        effect.Play();
        var started = -1f;
        var checkedFrames = 0;
        for (var frame = 1; frame < 120; frame++)
        {
            game!.Host.Step();
            if (gem.Position == rest)
                continue;
            var t = frame * Frame;
            // The gem left its rest somewhere within the last frame, so the start is taken as that
            // frame's beginning.
            if (started < 0f)
                started = t - Frame;
            var nearest = Enumerable.Range(0, curve.Length).MinBy(k => Vector3.Distance(curve[k], gem.Position));
            Assert.True(Vector3.Distance(curve[nearest], gem.Position) < 1.5f, $"at {t:0.000} s the gem is off the curve, at {gem.Position}");
            var along = lengths[nearest] / lengths[^1];
            // A single gem flies for 0.5 s. After landing, tau stays at 1, so frames spent resting
            // on the icon still pass.
            var tau = Math.Clamp((t - started) / 0.5f, 0f, 1f);
            // Allows two frames of lag and one of lead, plus a hundredth of the length for
            // sampling. Halfway in time the gem should have covered 0.875 of the curve.
            Assert.InRange(along, EaseOutCubic(tau - 2 * Frame / 0.5f) - 0.01f, EaseOutCubic(tau + Frame / 0.5f) + 0.01f);
            checkedFrames++;
        }
        // The lower bound stops the test from passing on a gem that hardly moved; the upper is the
        // number of frames in the loop.
        Assert.InRange(checkedFrames, 25, 119);
    }

    /// <summary>
    /// Cubic Bezier from a to d. The points b and c, here Pos2 and Pos1, pull the curve towards
    /// them without it having to pass through them.
    /// </summary>
    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    private static float EaseOutCubic(float t)
    {
        // The clamp lets callers pass a time shifted by a few frames, below 0 at the start or
        // above 1 at the end.
        var u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u * u;
    }

    [Fact]
    public void With_ten_gems_the_gems_go_back_only_once_the_last_has_landed()
    {
        var (effect, icon) = Flight(10);

        var timeline = Fly(effect, icon);

        // The last gem lands at 2.6 s, later than the 2.3 s that 1.3 + 0.1 per gem would give, so
        // the reset has to wait for it.
        Assert.Equal(0.8f + 0.2f * 9, timeline.Arrivals[9], 2 * Frame);
        Assert.True(timeline.Arrivals.All(a => a > 0f), "a gem was put back before it landed");
        Assert.Equal(1.6f, timeline.BurstHidden, 2 * Frame);
        Assert.InRange(timeline.Reset, timeline.Arrivals[9], timeline.Arrivals[9] + 2 * Frame);
    }

    [Fact]
    public void A_flight_played_again_before_it_ends_starts_over_from_the_rest_positions()
    {
        var (effect, icon) = Flight(4);
        effect.Play();
        // At 0.6 s the first gem is in mid-flight, having left at 0.3 s and being due at 0.8 s.
        game!.Host.StepSeconds(0.6f);
        Assert.NotEqual(effect.listPositionGemInit[0], effect.listGem[0].LocalPosition);

        var timeline = Fly(effect, icon);

        Assert.Equal(0.3f, timeline.Starts[0], 2 * Frame);
        Assert.Equal(1.3f + 0.1f * 4, timeline.Reset, 2 * Frame);
    }

    /// <summary>A behaviour that does nothing but own routines.</summary>
    public sealed class Probe : Behaviour;
}
