namespace Scrivolo.Foundation;

/// <summary>
/// The game's static state (scene singletons' instances, event channels, counters) registers how to clear itself here,
/// so a test, or a fresh engine in the same process, starts from a clean slate with one call.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Adds a reset step; owners call it from their static constructor.</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    /// <summary>Clears every registered piece of static state.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
