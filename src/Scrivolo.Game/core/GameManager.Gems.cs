using System.Collections;
using Scrivolo.Engine.Routines;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>A change of the gem count is shown in this many steps, this many seconds apart.</summary>
    public const int GemSteps = 10;
    public const float GemStepSeconds = 0.02f;

    // The part of the balance's changes the counter has not counted yet.
    private long gemsUncounted;

    /// <summary>
    /// The gem count the counter shows: the balance, less what is still being counted towards it, so it lands on the
    /// balance exactly when the count ends.
    /// </summary>
    public long CoinShown => playerData.coin - gemsUncounted;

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
        playerData.coin += change;
        gemsUncounted += change;
        SavePlayerData();
        // The steps run on the controller, which lasts as long as the game scene: the caller's object may not.
        yield return StartRoutine(CountShown(change, time, countWhen));
    }

    private IEnumerator CountShown(long change, float time, Func<bool>? countWhen)
    {
        if (countWhen is not null)
            yield return new WaitUntil(countWhen);
        yield return time > 0f ? new WaitForSeconds(time) : null;
        // Step k shows k tenths of the change, so an amount that is not a multiple of ten still lands on its total.
        var counted = 0L;
        for (var k = 1; k <= GemSteps; k++)
        {
            var upTo = change * k / GemSteps;
            gemsUncounted -= upTo - counted;
            counted = upTo;
            yield return new WaitForSeconds(GemStepSeconds);
            OnUpdateStateGemWin();
        }
    }
}
