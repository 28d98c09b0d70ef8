/*
 * Checks that an exception in a callback, a routine, a scheduled call or a posted call is logged
 * and contained. Board puts a ThrowingProbe beside a healthy LifecycleProbe, the host steps a few
 * frames, and the two journals show what still ran. Log lines go to a sink captured in the
 * constructor, before a test body runs, and released in Dispose.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>One behaviour that throws never takes the frame, or the game, down with it.</summary>
public sealed class FailureIsolationTests : IDisposable
{
    private readonly RecordingLogSink log = new();
    private readonly IDisposable capture;
    private readonly HeadlessHost host = new();

    public FailureIsolationTests() => capture = Log.Capture(log);

    public void Dispose()
    {
        // The host closes while the capture is still in place, so a line logged on the way down
        // goes to the sink.
        host.Dispose();
        capture.Dispose();
    }

    private (ThrowingProbe Broken, LifecycleProbe Healthy) Board(string throwIn)
    {
        var board = host.Engine.CreateNode("Board");
        // The failing node is the first child, so a failure that stopped the update pass would
        // show as updates missing from the healthy journal.
        var broken = new Node("Broken");
        broken.SetParent(board);
        var healthy = new Node("Healthy");
        healthy.SetParent(board);
        var probe = broken.AddBehaviour<ThrowingProbe>();
        probe.ThrowIn = throwIn;
        return (probe, healthy.AddBehaviour<LifecycleProbe>());
    }

    /// <summary>
    /// A Start that throws costs only the rest of the first frame and is not run again, so frames 2
    /// and 3 give update and late. A throwing Update leaves neither update nor late in any of the
    /// three frames, and still just one line is logged.
    /// </summary>
    [Theory]
    [InlineData("Start", new[] { "start", "update", "late", "update", "late" })]
    [InlineData("Update", new[] { "start" })]
    [InlineData("LateUpdate", new[] { "start", "update", "update", "update" })]
    public void A_callback_that_throws_is_logged_once_with_its_path_and_the_rest_of_the_scene_keeps_updating(string throwIn, string[] ran)
    {
        var (broken, healthy) = Board(throwIn);

        host.Step(3);

        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"ThrowingProbe.{throwIn} on \"Board/Broken\" threw InvalidOperationException: {throwIn} broke;", line);
        Assert.Equal(ran, broken.Journal);
        Assert.Equal(3, healthy.Journal.Count(entry => entry == "probe:update"));
    }

    [Fact]
    public void A_throwing_routine_ends_alone_and_a_throwing_scheduled_call_is_logged_like_a_callback()
    {
        var (broken, healthy) = Board("");
        var counter = new RoutineProbe();
        var other = healthy.StartRoutine(counter.EveryFrame(4));
        var routine = broken.StartRoutine(broken.BreaksInItsSecondFrame());
        // The delay falls due in the third of the five steps, so the two failures land in
        // different frames.
        broken.Invoke(broken.BrokenCall, 0.05f);

        host.Step(5);

        Assert.True(routine.IsDone && other.IsDone);
        Assert.Equal(["frame 0", "frame 1", "frame 2", "frame 3"], counter.Journal);
        // Each failure skips the rest of the behaviour's frame (its late update, in frames 1 and 3), nothing more.
        Assert.Equal(["routine 1", "start", "update", "routine 2", "update", "late", "update", "update", "late", "update", "late"], broken.Journal);
        Assert.Equal(2, log.Lines.Count);
        Assert.StartsWith("ThrowingProbe.routine on \"Board/Broken\" threw InvalidOperationException: routine broke;", log.Lines[0]);
        Assert.StartsWith("ThrowingProbe.scheduled call BrokenCall on \"Board/Broken\" threw InvalidOperationException: scheduled call broke;", log.Lines[1]);
        Assert.Equal(5, healthy.Journal.Count(entry => entry == "probe:update"));
    }

    [Fact]
    public void A_throwing_call_handed_back_to_the_main_thread_is_logged_and_the_next_one_still_runs()
    {
        var ran = new List<string>();
        host.Engine.Dispatcher.Post(() => throw new InvalidOperationException("service broke"));
        // Posted second, so it runs only if the first call's exception does not stop the queue.
        host.Engine.Dispatcher.Post(() => ran.Add("second"));

        host.Step();

        Assert.Equal(["second"], ran);
        Assert.StartsWith("A call handed back to the main thread threw InvalidOperationException: service broke;", Assert.Single(log.Lines));
    }
}
