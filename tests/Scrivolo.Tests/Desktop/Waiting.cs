using System.Diagnostics;

namespace Scrivolo.Tests.Desktop;

/// <summary>Waits on a game running in its own process, which answers in its own time.</summary>
internal static class Waiting
{
    /// <summary>True once <paramref name="condition"/> holds; false if it still does not after <paramref name="timeout"/>.</summary>
    public static bool Within(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
                return false;
            Thread.Sleep(100);
        }
        return true;
    }
}
