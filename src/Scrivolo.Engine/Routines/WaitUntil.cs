namespace Scrivolo.Engine.Routines;

/// <summary>Yield it from a routine to wait until the condition holds; it is checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
