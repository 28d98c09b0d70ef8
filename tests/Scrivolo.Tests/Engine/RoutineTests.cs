/*
 * Checks when routines and scheduled calls run, and that they stop with their owner. Most tests
 * start work on a RoutineProbe, advance the headless host by a fixed number of frames and read the
 * probe's Journal. The frame counts rest on 60 steps to a second of game time, so 0.5 seconds is
 * 30 steps. The last two tests use a behaviour that starts its routine while it is being created.
 */
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RoutineProbe probe;

    public RoutineTests()
    {
        host = new HeadlessHost();
        probe = host.Engine.CreateNode("probe").AddBehaviour<RoutineProbe>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Waits_seconds_of_game_time_and_runs_to_the_first_wait_at_once()
    {
        probe.StartRoutine(probe.WaitThenNote(0.5f, "done"));
        Assert.Equal(["began"], probe.Journal);

        // 29 steps are about 0.483 seconds, one step short of the 0.5 asked for.
        host.Step(29);
        Assert.DoesNotContain("done", probe.Journal);
        host.Step(1);
        Assert.Contains("done", probe.Journal);
    }

    [Fact]
    public void Time_scale_zero_holds_a_timed_wait()
    {
        probe.StartRoutine(probe.WaitThenNote(0.1f, "done"));
        host.Engine.Time.TimeScale = 0f;
        // At normal scale sixty steps would cover the 0.1 second wait ten times over. Here none
        // may count, and the six steps at scale 1 then make up the whole wait.
        host.Step(60);
        Assert.DoesNotContain("done", probe.Journal);
        host.Engine.Time.TimeScale = 1f;
        host.Step(6);
        Assert.Contains("done", probe.Journal);
    }

    [Fact]
    public void Conditions_nested_routines_and_end_of_frame_resume_in_order()
    {
        var go = false;
        probe.StartRoutine(probe.UntilThenNested(() => go));
        host.Step(3);
        Assert.Empty(probe.Journal);

        // The routine's condition reads this captured variable, so the change is what ends its
        // wait.
        go = true;
        host.Step(4);
        Assert.Equal(["condition met", "frame 0", "frame 1", "end of frame"], probe.Journal);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable")]
    public void A_routine_ends_with_its_owner(string how)
    {
        var routine = probe.StartRoutine(probe.WaitThenNote(0.2f, "done"));
        switch (how)
        {
            case "deactivate": probe.Node.SetActive(false); break;
            case "destroy": host.Engine.Destroy(probe.Node); break;
            default: probe.Enabled = false; break;
        }
        host.Step(30);
        // Bringing the owner back and stepping past 0.2 seconds again tells an ended routine from
        // a paused one, which would now write its note. After a destroy there is no owner to bring
        // back.
        if (how != "destroy")
        {
            probe.Node.SetActive(true);
            probe.Enabled = true;
            host.Step(30);
        }
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("done", probe.Journal);
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void Scheduled_calls_fire_after_their_delay_and_are_cancelled_by_name()
    {
        probe.Invoke(probe.Ping, 0.25f);
        probe.Invoke(probe.Pong, 0.25f);
        Assert.True(probe.IsInvoking(nameof(RoutineProbe.Ping)));

        probe.CancelInvoke(nameof(RoutineProbe.Ping));
        // 0.25 seconds is 15 steps: nothing may fire by step 14, and only the call that was not
        // cancelled at step 15.
        host.Step(14);
        Assert.Empty(probe.Journal);
        host.Step(1);
        Assert.Equal(["pong"], probe.Journal);
        Assert.False(probe.IsInvoking(nameof(RoutineProbe.Pong)));
    }

    [Fact]
    public void Scheduled_calls_die_with_their_owner()
    {
        probe.Invoke(probe.Ping, 0.1f);
        host.Engine.Destroy(probe.Node);
        host.Step(30);
        Assert.Empty(probe.Journal);
    }

    [Fact]
    public void A_routine_started_in_the_creation_step_runs_at_once_and_goes_on_with_its_object()
    {
        var node = host.Engine.CreateNode("created");
        var created = node.AddBehaviour<CreationStepRoutineProbe>();
        Assert.Equal(["began"], created.Journal);

        host.Step(30);
        Assert.Equal(["began", "done"], created.Journal);
    }

    [Fact]
    public void A_routine_started_in_the_creation_step_of_an_object_that_is_then_hidden_ends_with_it()
    {
        var node = host.Engine.CreateNode("created");
        var created = node.AddBehaviour<CreationStepRoutineProbe>();
        node.SetActive(false);
        // Forty steps hidden, then forty shown again: the routine must neither resume nor start
        // afresh, so its first note stays alone.
        host.Step(40);
        node.SetActive(true);
        host.Step(40);

        Assert.Equal(["began"], created.Journal);
    }
}
