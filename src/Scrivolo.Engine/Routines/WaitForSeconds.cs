namespace Scrivolo.Engine.Routines;

/// <summary>Yield it from a routine to wait this many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
