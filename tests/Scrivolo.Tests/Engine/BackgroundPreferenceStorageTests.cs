/*
 * Tests that BackgroundPreferenceStorage writes off the caller's thread, keeps just the newest
 * waiting document, and retries a failed write when disposed. The tests call the wrapper, while
 * the private classes below stand in for the inner storage: SlowStorage holds a write open until
 * released, and FailingOnceStorage throws on its first write. Each records what reached it in
 * Written, in order.
 */
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class BackgroundPreferenceStorageTests
{
    [Fact]
    public void A_save_returns_at_once_and_only_the_newest_waiting_document_is_written_after_the_one_on_its_way()
    {
        var slow = new SlowStorage();
        using var storage = new BackgroundPreferenceStorage(slow);

        storage.Write("first");
        // Waits until the inner write of "first" has begun. Without this, "second" or "third"
        // could take its place while it was still waiting, and "first" would be missing from the
        // list.
        Assert.True(slow.Started.Wait(TimeSpan.FromSeconds(5)));
        storage.Write("second");
        storage.Write("third");
        Assert.Empty(slow.Written);

        // The event stays set once released, so the following write of "third" passes straight
        // through.
        slow.Release.Set();
        storage.Flush();
        Assert.Equal(["first", "third"], slow.Written);
    }

    [Fact]
    public void Reading_waits_for_the_writes_before_it()
    {
        var memory = new MemoryPreferenceStorage();
        using var storage = new BackgroundPreferenceStorage(memory);

        storage.Write("saved");

        Assert.Equal("saved", storage.Read());
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again_when_the_window_closes()
    {
        var log = new RecordingLogSink();
        using var capture = Log.Capture(log);
        var failing = new FailingOnceStorage();
        var storage = new BackgroundPreferenceStorage(failing);

        storage.Write("progress");
        // Disposed by hand because the assertions look at what closing leaves behind.
        storage.Dispose();

        Assert.Equal(["progress"], failing.Written);
        Assert.Contains(log.Lines, l => l.Contains("Preferences could not be saved: the disk is full", StringComparison.Ordinal));
    }

    private sealed class SlowStorage : IPreferenceStorage
    {
        public ManualResetEventSlim Started { get; } = new();
        public ManualResetEventSlim Release { get; } = new();
        public List<string> Written { get; } = [];

        public string? Read() => null;

        public string? ReadBackup() => null;

        public void Write(string document)
        {
            Started.Set();
            Release.Wait(TimeSpan.FromSeconds(5));
            lock (Written)
                Written.Add(document);
        }

        public string SetAside() => "";

        public string SetAsideBackup() => "";
    }

    private sealed class FailingOnceStorage : IPreferenceStorage
    {
        private bool failed;

        public List<string> Written { get; } = [];

        public string? Read() => null;

        public string? ReadBackup() => null;

        public void Write(string document)
        {
            if (!failed)
            {
                // Set before the throw, so the second attempt gets past this branch and is
                // recorded.
                failed = true;
                throw new IOException("the disk is full");
            }
            Written.Add(document);
        }

        public string SetAside() => "";

        public string SetAsideBackup() => "";
    }
}
