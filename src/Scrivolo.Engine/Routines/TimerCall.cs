namespace Scrivolo.Engine.Routines;

/// <summary>One call waiting in <see cref="TimerCalls"/>.</summary>
public sealed class TimerCall
{
    internal TimerCall(Action call, double seconds)
    {
        Call = call;
        SecondsLeft = seconds;
    }

    /// <summary>True once the call has run.</summary>
    public bool IsDone { get; internal set; }

    public bool IsCancelled { get; private set; }

    internal Action Call { get; }

    internal double SecondsLeft { get; set; }

    /// <summary>Drops the call if it has not run yet.</summary>
    public void Cancel() => IsCancelled = !IsDone;
}
