using Scrivolo.Engine;
using Scrivolo.Foundation;

namespace Scrivolo.Core;

/// <summary>The device's vibration; on a desktop, a short shake of the game view. Each call is counted.</summary>
public static class Vibration
{
    private static int count;

    static Vibration() => StaticState.Register(static () => count = 0);

    /// <summary>How many times the game asked to vibrate in this run.</summary>
    public static int Count => count;

    /// <summary>Counts the call and shakes the view of <paramref name="engine"/>, when it has one.</summary>
    public static void Vibrate(GameEngine engine)
    {
        count++;
        engine.FindFirst<ViewShake>()?.Shake();
    }
}
