namespace Scrivolo.Engine.Timing;

/// <summary>The wall clock, behind an interface so tests can set the local date and time.</summary>
public interface IClock
{
    /// <summary>Current local date and time.</summary>
    DateTime Now { get; }

    /// <summary>Current time in UTC.</summary>
    DateTime UtcNow { get; }
}
