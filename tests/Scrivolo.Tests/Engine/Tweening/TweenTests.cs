/*
 * Runs tweens in a real headless engine: a test starts them on nodes or behaviours, steps an exact
 * number of frames, then reads back the property and the tween's state. Many tests stop one frame
 * short of the expected end and step once more, which pins down the very frame a tween finishes
 * in. Counters captured by the completion callbacks show whether these ran once or not at all.
 * Waiter, at the bottom, supplies the routine for the tests of WaitForCompletion.
 */
using System.Collections;
using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine.Tweening;

/// <summary>Tweens in a running headless engine: every frame is exactly 1/60 s, so 30 frames are 0.5 s.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Node NewNode(string name = "target") => host.Engine.CreateNode(name);

    [Fact]
    public void A_scale_tween_reaches_its_target_exactly_at_its_duration_and_completes_once()
    {
        var node = NewNode();
        var completions = 0;
        var target = new Vector3(2f, 3f, 0.5f);
        var tween = node.TweenScale(target, 0.5f).OnComplete(() => completions++);

        host.Step(15);
        // Halfway between scale 1 and the target, (1.5, 2, 0.75), which also shows that the
        // default ease is linear.
        AssertClose(Vector3.Lerp(Vector3.One, target, 0.5f), node.LocalScale);
        host.Step(14);
        Assert.True(tween.IsActive);
        Assert.NotEqual(target, node.LocalScale);
        Assert.Equal(0, completions);

        host.Step();
        // Compared exactly: the final value must be the target itself, not an interpolation left
        // slightly off by summed frame times.
        Assert.Equal(target, node.LocalScale);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);

        // Another half second would reveal a repeated callback or a finished tween still being
        // held.
        host.Step(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Position_tweens_move_the_world_position_and_local_tweens_the_local_one()
    {
        var parent = NewNode("parent");
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        var world = NewNode("world");
        world.SetParent(parent);
        var local = NewNode("local");
        local.SetParent(parent);

        // Both tweens get the same numbers; under a parent at x = 100, world x = 10 means local x
        // = -90.
        world.TweenPosition(new Vector3(10f, 20f, 0f), 0.25f);
        local.TweenLocalPosition(new Vector3(10f, 20f, 0f), 0.25f);
        host.Step(15);

        Assert.Equal(new Vector3(10f, 20f, 0f), world.Position);
        Assert.Equal(new Vector3(-90f, 20f, 0f), world.LocalPosition);
        Assert.Equal(new Vector3(10f, 20f, 0f), local.LocalPosition);
    }

    [Fact]
    public void Alpha_and_fill_tweens_drive_their_behaviours()
    {
        var node = NewNode();
        var group = node.AddBehaviour<CanvasGroup>();
        var image = node.AddBehaviour<Image>();
        // Starting from 0 towards 1 makes the fill amount equal to the eased progress.
        image.FillAmount = 0f;
        var fade = group.TweenAlpha(0.25f, 0.5f);
        var fill = image.TweenFill(1f, 1f).SetEase(Ease.EaseOutQuad);

        host.Step(30);
        Assert.Equal(0.25f, group.Alpha);
        Assert.True(fade.IsComplete);
        Assert.Equal(0.75f, image.FillAmount, 1e-4f); // 1 − (1 − 0.5)²
        host.Step(30);
        Assert.Equal(1f, image.FillAmount);
        Assert.True(fill.IsComplete);
    }

    [Fact]
    public void Ping_pong_goes_to_the_end_and_back_each_half_one_duration()
    {
        var node = NewNode();
        var completions = 0;
        // The duration is for one leg and each leg is a loop, so two loops take 60 frames: x is 5,
        // 10, 5 and 0 at every 15th.
        var tween = node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f)
            .SetLoops(2, LoopType.PingPong)
            .OnComplete(() => completions++);

        host.Step(15);
        Assert.Equal(5f, node.LocalPosition.X, 1e-3f);
        host.Step(15);
        Assert.Equal(10f, node.LocalPosition.X, 1e-3f);
        host.Step(15);
        Assert.Equal(5f, node.LocalPosition.X, 1e-3f);
        host.Step(14);
        Assert.True(tween.IsActive);
        host.Step();
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_ping_pong_keeps_going_there_and_back_and_never_completes()
    {
        var node = NewNode();
        var completions = 0;
        var tween = node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f)
            .SetLoops(-1, LoopType.PingPong)
            .OnComplete(() => completions++);

        // Each pass is one leg of 30 frames. Frames 14, 15 and 16 straddle its middle, going out
        // at about 4.67, 5 and 5.33 and coming back in reverse, so their order shows the
        // direction. The last 14 frames reach the turning point.
        for (var leg = 0; leg < 40; leg++)
        {
            host.Step(14);
            var before = node.LocalPosition.X;
            host.Step();
            var middle = node.LocalPosition.X;
            host.Step();
            var after = node.LocalPosition.X;
            Assert.Equal(5f, middle, 0.2f);
            if (leg % 2 == 0)
                Assert.True(before < middle && middle < after, $"leg {leg} should go out");
            else
                Assert.True(before > middle && middle > after, $"leg {leg} should come back");
            host.Step(14);
            Assert.Equal(leg % 2 == 0 ? 10f : 0f, node.LocalPosition.X, 1e-3f);
        }
        Assert.True(tween.IsActive);
        Assert.False(tween.IsComplete);
        // Every leg counts as a loop, not every round trip.
        Assert.Equal(40, tween.CompletedLoops);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_and_end_on_the_end_value()
    {
        var node = NewNode();
        var completions = 0;
        var tween = node.TweenLocalPosition(new Vector3(6f, 0f, 0f), 0.5f).SetLoops(3).OnComplete(() => completions++);

        // Frame 30 ends the first loop and frame 31 moves 6/30 = 0.2 from the start again.
        host.Step(31);
        Assert.Equal(0.2f, node.LocalPosition.X, 1e-3f); // one frame into the second loop
        // 89 frames in all, one short of three loops of 30.
        host.Step(58);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        host.Step();
        Assert.Equal(new Vector3(6f, 0f, 0f), node.LocalPosition);
        Assert.Equal(1, completions);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_is_over()
    {
        var node = NewNode();
        var tween = node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).SetDelay(0.5f);

        host.Step(10);
        node.LocalPosition = new Vector3(4f, 0f, 0f); // moved during the delay: the tween starts from here
        // 29 frames in all, one short of the 0.5 s delay, so nothing has been written over the
        // moved position.
        host.Step(19);
        Assert.False(tween.IsPlaying);
        Assert.Equal(new Vector3(4f, 0f, 0f), node.LocalPosition);
        // Elapsed leaves out the delay.
        Assert.Equal(0f, tween.Elapsed);

        // This frame uses up the delay: the tween now counts as playing, but its own time begins
        // with the next frame.
        host.Step(1);
        Assert.True(tween.IsPlaying);
        host.Step(30);
        Assert.Equal(7f, node.LocalPosition.X, 1e-3f); // halfway from 4 to 10
        host.Step(29);
        Assert.True(tween.IsActive);
        host.Step();
        Assert.True(tween.IsComplete); // 0.5 s delay + 1 s duration = 90 frames
        Assert.Equal(new Vector3(10f, 0f, 0f), node.LocalPosition);
    }

    [Fact]
    public void Zero_duration_jumps_to_the_end_on_the_next_update()
    {
        var node = NewNode();
        var completions = 0;
        var tween = node.TweenScale(new Vector3(3f), 0f).OnComplete(() => completions++);
        // Creating the tween writes nothing, even with no duration; the value changes in an
        // update.
        Assert.Equal(Vector3.One, node.LocalScale);
        host.Step();
        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Kill_stops_in_place_and_kill_with_completion_jumps_to_the_end()
    {
        var a = NewNode("a");
        var b = NewNode("b");
        var completions = 0;
        var stopped = a.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completions++);
        var completed = b.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completions++);
        host.Step(30);

        stopped.Kill();
        completed.Kill(complete: true);
        // The completion callback ran inside Kill, since no frame has been stepped in between.
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(10f, 0f, 0f), b.LocalPosition);
        Assert.True(completed.IsComplete);
        Assert.False(stopped.IsComplete);
        Assert.False(stopped.IsActive);

        var x = a.LocalPosition.X;
        // 60 more frames would have carried a live tween to its end.
        host.Step(60);
        Assert.Equal(x, a.LocalPosition.X);
        // Killing a tween that has already completed must not run its callback again.
        completed.Kill(complete: true);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_are_dropped_without_completion_when_their_node_is_destroyed()
    {
        var node = NewNode();
        var child = NewNode("child");
        child.SetParent(node);
        var completions = 0;
        var own = node.TweenScale(new Vector3(2f), 1f).OnComplete(() => completions++);
        var onChild = child.TweenScale(new Vector3(2f), 1f).OnComplete(() => completions++);
        host.Step(10);

        host.Engine.Destroy(node);
        Assert.False(own.IsActive); // a destroy request is enough, even before the node is gone
        // Destroying the parent takes the child with it; the child's tween is checked only after
        // frames have run.
        host.Step(2);
        Assert.False(onChild.IsActive);
        Assert.False(own.IsComplete);
        Assert.False(onChild.IsComplete);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
        // Well past the 60-frame duration, so a late completion would show up.
        host.Step(120);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Tweens_are_dropped_when_their_behaviour_is_destroyed()
    {
        var node = NewNode();
        var group = node.AddBehaviour<CanvasGroup>();
        var completions = 0;
        var tween = group.TweenAlpha(0f, 1f).OnComplete(() => completions++);
        host.Step(5);
        // Only the behaviour goes; its node stays, so the tween has to follow the behaviour's own
        // life.
        host.Engine.Destroy(group);
        host.Step(2);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        host.Step(120);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void KillAll_stops_the_tweens_of_one_target()
    {
        var a = NewNode("a");
        var b = NewNode("b");
        var group = b.AddBehaviour<CanvasGroup>();
        a.TweenScale(new Vector3(2f), 1f);
        a.TweenLocalPosition(Vector3.UnitX, 1f).SetLoops(-1);
        var onB = b.TweenScale(new Vector3(2f), 1f);
        var onGroup = group.TweenAlpha(0f, 1f);
        Assert.Equal(4, host.Engine.Tweens.ActiveCount);

        // Both of a's tweens go, the endless one included.
        Assert.Equal(2, host.Engine.Tweens.KillAll(a));
        Assert.Equal(2, host.Engine.Tweens.ActiveCount);
        // The target is the exact object given: killing the group's tweens leaves the one on the
        // node that carries it.
        Assert.Equal(1, host.Engine.Tweens.KillAll(group));
        Assert.False(onGroup.IsActive);
        Assert.True(onB.IsActive);
        host.Step(60);
        Assert.True(onB.IsComplete);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_from_the_next_update()
    {
        var node = NewNode();
        Tween? second = null;
        node.TweenScale(new Vector3(2f), 0f).OnComplete(() => second = node.TweenLocalPosition(new Vector3(6f, 0f, 0f), 0.1f));

        host.Step();
        Assert.NotNull(second);
        // The update that ran the callback must not also advance the new tween.
        Assert.Equal(0f, second.Elapsed);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        host.Step();
        Assert.Equal(1f / 60f, second.Elapsed, 1e-6f);
        host.Step(5);
        Assert.True(second.IsComplete); // 0.1 s = 6 updates, from the second frame
        Assert.Equal(new Vector3(6f, 0f, 0f), node.LocalPosition);
    }

    [Fact]
    public void Overlapping_tweens_on_one_property_last_writer_wins()
    {
        var node = NewNode();
        var pulse = node.TweenScale(new Vector3(1.2f), 1f).SetLoops(-1, LoopType.PingPong);
        host.Step(10);
        // Starts from the pulse's scale at that moment, about 1.033 after 10 of 60 frames.
        var press = node.TweenScale(new Vector3(2f), 0.5f).SetEase(Ease.EaseOutBack);
        host.Step(29);
        Assert.True(press.IsActive);
        host.Step();
        Assert.Equal(new Vector3(2f), node.LocalScale); // the press, created later, writes last
        // The pulse kept its own time underneath and writes whole values rather than increments,
        // so it takes over at once, near 1.137 in frame 41.
        host.Step();
        Assert.True(pulse.IsActive);
        Assert.InRange(node.LocalScale.X, 1f, 1.2f); // the pulse alone again
        Assert.Equal(1, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Time_scale_zero_pauses_tweens_unless_they_ignore_it()
    {
        var node = NewNode();
        var other = NewNode("other");
        var tween = node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f);
        var realTime = other.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f).SetUpdate(ignoreTimeScale: true);
        host.Step(15);
        var x = node.LocalPosition.X;
        var elapsed = tween.Elapsed;

        host.Engine.Time.TimeScale = 0f;
        // Far more than the 15 frames left, so the tween that ignores the time scale finishes
        // while the other stands still.
        host.Step(100);
        Assert.Equal(x, node.LocalPosition.X);
        Assert.Equal(elapsed, tween.Elapsed);
        Assert.True(realTime.IsComplete);

        host.Engine.Time.TimeScale = 1f;
        // The paused tween still has 0.25 s to go: 14 frames leave it active and the 15th
        // completes it.
        host.Step(14);
        Assert.True(tween.IsActive);
        host.Step();
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_routine_waiting_for_completion_resumes_when_the_tween_ends()
    {
        var node = NewNode();
        var waiter = node.AddBehaviour<Waiter>();
        var tween = node.TweenScale(new Vector3(2f), 0.5f);
        var routine = waiter.StartRoutine(waiter.WaitFor(tween));
        var start = host.Engine.Time.FrameCount;

        host.Step(30);
        Assert.True(tween.IsComplete);
        // Routines run before tweens in a frame, so the wait is seen to be over in the next frame.
        Assert.Equal(-1, waiter.ResumedAt);
        host.Step();
        // 30 frames for the tween and one more for the routine to notice.
        Assert.Equal(start + 31, waiter.ResumedAt);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_waiting_for_a_killed_tween_resumes_too()
    {
        var node = NewNode();
        var waiter = node.AddBehaviour<Waiter>();
        var tween = node.TweenScale(new Vector3(2f), 5f);
        waiter.StartRoutine(waiter.WaitFor(tween));
        host.Step(3);
        tween.Kill();
        // Only four frames of a 5 s tween have passed, so the kill alone can have ended the wait.
        host.Step();
        Assert.NotEqual(-1, waiter.ResumedAt);
        // A tween hands out the same wait object each time it is asked.
        Assert.Same(tween.WaitForCompletion(), tween.WaitForCompletion());
    }

    [Fact]
    public void Invalid_arguments_are_refused()
    {
        var node = NewNode();
        Assert.Throws<ArgumentOutOfRangeException>(() => node.TweenScale(Vector3.One, -1f));
        // NaN fails every ordinary comparison, so a plain check for a negative duration would let
        // it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => node.TweenScale(Vector3.One, float.NaN));
        // -1 stands for endless loops; -2 has no meaning and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => node.TweenScale(Vector3.One, 1f).SetLoops(-2));
    }

    /// <summary>
    /// Measures the straight-line distance, so the tolerance covers all three axes together; a NaN
    /// component fails the check.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays -1 until the wait is over, a value no frame count takes.
        /// </summary>
        public long ResumedAt { get; private set; } = -1;

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween.WaitForCompletion();
            ResumedAt = Engine.Time.FrameCount;
        }
    }
}
