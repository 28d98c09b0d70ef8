/*
 * Counts delayed calls down and runs each once its time is up. Schedule files a call under its
 * owner and the name of the delegate's method, and Cancel, CancelAll and IsScheduled match on
 * those same keys. Time passes only in Update, so nothing fires between passes.
 */
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Routines;

/// <summary>One-shot calls scheduled by operation name, cancellable by that name.</summary>
public sealed class ScheduledCalls
{
    private readonly List<Entry> entries = [];

    internal void Schedule(Behaviour owner, Action call, float delaySeconds) =>
        entries.Add(new Entry(owner, call, call.Method.Name, Math.Max(0f, delaySeconds)));

    internal void Cancel(Behaviour owner, string operationName) =>
        entries.RemoveAll(e => e.Owner == owner && e.Name == operationName);

    internal void CancelAll(Behaviour owner) => entries.RemoveAll(e => e.Owner == owner);

    internal bool IsScheduled(Behaviour owner, string operationName)
    {
        foreach (var entry in entries)
            if (entry.Owner == owner && entry.Name == operationName)
                return true;
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they were scheduled.</summary>
    internal void Update(float deltaTime)
    {
        if (entries.Count == 0)
            return;
        var count = entries.Count;
        // An entry appended by a running call lies past count, so a call that reschedules itself
        // with delay 0 still runs once per pass. The second bound covers calls that cancel others
        // and shrink the list.
        for (var i = 0; i < count && i < entries.Count; i++)
        {
            var entry = entries[i];
            entry.SecondsLeft -= deltaTime;
            if (entry.SecondsLeft > TimingTolerance.Seconds)
                continue;
            // Removed before it runs, so the call can schedule itself again, and one that throws
            // is not retried. Stepping i and count back accounts for the next entry sliding into
            // this slot.
            entries.RemoveAt(i);
            i--;
            count--;
            if (entry.Owner.IsDestroyed)
                continue;
            try
            {
                entry.Call();
            }
            catch (Exception e)
            {
                entry.Owner.Fail($"scheduled call {entry.Name}", e);
            }
        }
    }

    private sealed class Entry(Behaviour owner, Action call, string name, float seconds)
    {
        public Behaviour Owner { get; } = owner;
        public Action Call { get; } = call;
        public string Name { get; } = name;
        public float SecondsLeft { get; set; } = seconds;
    }
}
