namespace Scrivolo.Engine.Timing;

/// <summary>A clock that only moves when told to; used by the headless host and tests.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    /// <summary>Current local time; settable.</summary>
    public DateTime Now { get; set; } = start;

    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
