namespace Scrivolo.Services.Analytics;

/// <summary>The latest events logged in this run, kept in memory so tests and tools can read what the game logged.</summary>
public sealed class AnalyticsRecorder
{
    /// <summary>Oldest events are dropped past this many, so a long session does not grow without end.</summary>
    public const int Capacity = 10_000;

    private readonly Queue<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (events)
                return [.. events];
        }
    }

    /// <summary>The names of the events, in the order they were logged.</summary>
    public IReadOnlyList<string> Names => [.. Events.Select(static e => e.Name)];

    public void Add(AnalyticsEvent analyticsEvent)
    {
        lock (events)
        {
            if (events.Count == Capacity)
                events.Dequeue();
            events.Enqueue(analyticsEvent);
        }
    }
}
