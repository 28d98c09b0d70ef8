/*
 * Tests which log lines reach a RecordingLogSink, and that its lists can be read while another
 * thread writes. The first test opens two captures at once on separate threads; the second skips
 * Log and writes to the sink directly.
 */
using Scrivolo.Engine.Diagnostics;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>Tests run side by side, so a captured log holds the lines of its own flow of work and of no other.</summary>
public sealed class LogCaptureTests
{
    [Fact]
    public void A_capture_gets_the_lines_of_its_flow_and_of_threads_it_starts_but_not_of_another_flow()
    {
        var mine = new RecordingLogSink();
        var theirs = new RecordingLogSink();
        // The two threads meet twice: first when both captures are open, then when both have
        // logged, so the captures overlap for the whole exchange.
        using var ready = new Barrier(2);

        var other = new Thread(() =>
        {
            using var capture = Log.Capture(theirs);
            ready.SignalAndWait();
            Log.Info("theirs");
            ready.SignalAndWait();
        });
        other.Start();
        using (Log.Capture(mine))
        {
            ready.SignalAndWait();
            Log.Info("mine");
            var worker = new Thread(() => Log.Warning("from my worker"));
            worker.Start();
            worker.Join();
            ready.SignalAndWait();
        }
        other.Join();
        // No capture is open in this flow any more; the exact lists below show that the line
        // reached neither sink.
        Log.Info("after the capture, to standard error");

        Assert.Equal(["mine", "from my worker"], mine.Lines);
        Assert.Equal(["theirs"], theirs.Lines);
    }

    [Fact]
    public void Reading_the_lines_while_a_worker_logs_never_fails()
    {
        var sink = new RecordingLogSink();
        using var done = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            // Even turns log Info and odd ones Warning, so half of the 200,000 lines count as
            // problems.
            for (var i = 0; i < 200_000; i++)
                sink.Write(i % 2 == 0 ? LogLevel.Info : LogLevel.Warning, "line");
            done.Set();
        });
        worker.Start();

        var reads = 0;
        while (!done.IsSet)
        {
            Assert.DoesNotContain(sink.Lines, l => l != "line");
            Assert.DoesNotContain(sink.Problems, l => l != "line");
            reads++;
        }
        worker.Join();

        // Fails if the worker ended before the first read, as nothing would then have been tested
        // side by side.
        Assert.True(reads > 0);
        Assert.Equal(200_000, sink.Lines.Count);
        Assert.Equal(100_000, sink.Problems.Count);
    }
}
