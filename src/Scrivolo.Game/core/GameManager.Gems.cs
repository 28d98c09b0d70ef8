using System.Collections;
using Scrivolo.Engine.Routines;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>A change of the gem count is shown in this many steps, this many seconds apart.</summary>
    public const int GemSteps = 10;
    public const float GemStepSeconds = 0.02f;

    // What the counter shows while counts run (the balance itself once none does), how many run, and which began last.
    private long? coinShown;
    private int countsRunning;
    private int newestCount;

    /// <summary>
    /// The gem count the counter shows: while counts run, the value they have stepped to; otherwise the balance.
    /// </summary>
    public long CoinShown => coinShown ?? playerData.coin;

    /// <summary>
    /// Adds <paramref name="amount"/> gems (a negative amount takes them away). The balance changes and is saved as
    /// soon as the routine starts, so nothing is lost or half-applied if its owner goes away; after
    /// <paramref name="time"/> seconds (0: the next frame) the shown count follows in ten steps 0.02 s apart, raising
    /// <see cref="OnStateGemWin"/> after each, and ends on the exact total.
    /// </summary>
    public IEnumerator AddEffect(int amount, float time) => CountGems(amount, time, null);

    /// <summary>
    /// <see cref="AddEffect(int, float)"/> for gems won while something covers the counter: the balance changes and is
    /// saved at once, and the count waits until <paramref name="countWhen"/> holds, then <paramref name="time"/> more.
    /// </summary>
    public IEnumerator AddEffect(int amount, Func<bool> countWhen, float time) => CountGems(amount, time, countWhen);

    /// <summary>Takes <paramref name="amount"/> gems away, as <see cref="AddEffect(int, float)"/> adds them.</summary>
    public IEnumerator SubEffect(int amount, float time) => CountGems(-(long)amount, time, null);

    private IEnumerator CountGems(long change, float time, Func<bool>? countWhen)
    {
        coinShown ??= playerData.coin;
        countsRunning++;
        playerData.coin = Saturated(playerData.coin, change);
        SavePlayerData();
        // The steps run on the controller, which lasts as long as the game scene: the caller's object may not.
        yield return StartRoutine(CountShown(time, countWhen));
    }

    // A count steps the counter from what it shows to the balance as it stands when the count begins, and a count that
    // begins later takes over from wherever the earlier one got to: the counter never goes past the balance or back
    // beyond where it was, so a purchase made while a win's gems wait to be counted never shows a count below zero.
    private IEnumerator CountShown(float time, Func<bool>? countWhen)
    {
        if (countWhen is not null)
            yield return new WaitUntil(countWhen);
        yield return time > 0f ? new WaitForSeconds(time) : null;
        var count = ++newestCount;
        var from = CoinShown;
        var to = playerData.coin;
        for (var k = 1; k <= GemSteps; k++)
        {
            // Step k shows k tenths of the way, so an amount that is not a multiple of ten still lands on its total.
            if (count == newestCount)
                coinShown = from + (long)((Int128)(to - from) * k / GemSteps);
            yield return new WaitForSeconds(GemStepSeconds);
            OnUpdateStateGemWin();
        }
        if (--countsRunning == 0)
            coinShown = null;
    }

    // A balance at the end of its range stays there: wrapping round would turn a fortune into a debt, which the next
    // start resets to nothing.
    private static long Saturated(long balance, long change) =>
        change > 0 && balance > long.MaxValue - change ? long.MaxValue : balance + change;
}
