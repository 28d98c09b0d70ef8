using System.Collections;
using System.Globalization;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Routines;
using Scrivolo.Presentation;
using Scrivolo.Services.Ads;

namespace Scrivolo.Screens;

public sealed partial class UIManager
{
    /// <summary>Gems the first win of a level brings; a rewarded video watched to its end doubles them, once.</summary>
    public const int GemsPerWin = 10;

    /// <summary>The count starts as the first gem of the flight lands on the counter.</summary>
    public const float GemCountDelay = 0.8f;

    /// <summary>The largest count the counter shows in full; beyond it, three figures and a unit.</summary>
    public const long GemCountInFull = 99_999;

    private static readonly string[] GemUnits = ["K", "M", "B", "T", "Qa", "Qi"];

    /// <summary>The flight of a reward's gems to the counter.</summary>
    public GemWinEffect? gemWinEffect;

    /// <summary>The level list's and the pen shop's buttons, which wait like the settings button until the tutorial is over.</summary>
    public Node? buttonSelectLevel;
    public Node? buttonSelectPen;

    // The gems of this win can still be doubled by the video button.
    private bool canDoubleGems;

    /// <summary>Bound to the video button shown with the next button after a first win: a video watched to its end doubles the win's gems.</summary>
    public void ButtonX2Video()
    {
        if (!canDoubleGems || buttonX2Video is not { } button || button.LocalScale.X != 1f)
            return;
        if (!Connected())
        {
            ShowInternetPopup();
            return;
        }
        if (AdsManager.Instance is { } ads)
            ads.ShowRewardedAd(DoubleWinGems, RefuseX2Video, AdPlacement.DoubleGems);
        else
            RefuseX2Video();
    }

    // Part of the win: only the first win of a level brings gems, and only that win offers to double them.
    private void AwardWinGems()
    {
        if (!Game.WinRaisesProgress)
            return;
        GiveGems();
        canDoubleGems = true;
        // Collapsed until it pops up with the next button.
        buttonX2Video?.SetActive(true);
    }

    // The reward comes while the video is still on screen: the gems are the player's at once, and fly and are counted
    // once it has gone.
    private void DoubleWinGems()
    {
        if (!canDoubleGems)
            return;
        EndGemDoubling();
        StartRoutine(Game.AddEffect(GemsPerWin, NothingOver, GemCountDelay));
        StartRoutine(FlyWhenNothingOver());
    }

    private void GiveGems()
    {
        StartRoutine(Game.AddEffect(GemsPerWin, GemCountDelay));
        FlightOfGems()?.Play();
    }

    private bool NothingOver() => Engine.Back.Count == 0;

    private IEnumerator FlyWhenNothingOver()
    {
        yield return new WaitUntil(NothingOver);
        FlightOfGems()?.Play();
    }

    // A copy of the effect made by a later scene removes itself; the one that lives on is then the one to play.
    private GemWinEffect? FlightOfGems()
    {
        if (gemWinEffect is { IsDestroyed: false } own && !own.Node.IsDestroyRequested)
            return own;
        if (GemWinEffect.Existing is not { } existing)
            return null;
        existing.Gem = gemWinEffect?.Gem ?? existing.Gem;
        return existing;
    }

    private void EndGemDoubling()
    {
        canDoubleGems = false;
        Collapse(buttonX2Video);
        buttonX2Video?.SetActive(false);
    }

    // No video to show: the button shakes its head.
    private void RefuseX2Video()
    {
        if (buttonX2Video is not null)
            Refusal.Shake(buttonX2Video);
    }

    /// <summary>
    /// The gem counter's text: the count itself up to <see cref="GemCountInFull"/>, then its first three figures and a
    /// unit (123K, 4.56M, up to 9.22Qi), cut rather than rounded so it never shows more than there is.
    /// </summary>
    public static string GemCounterText(long count)
    {
        if (count <= GemCountInFull)
            return count.ToString(CultureInfo.InvariantCulture);
        var unit = 0;
        var scale = 1000L;
        while (unit < GemUnits.Length - 1 && count / scale >= 1000)
        {
            scale *= 1000;
            unit++;
        }
        var whole = count / scale;
        var decimals = whole < 10 ? 2 : whole < 100 ? 1 : 0;
        var step = decimals == 2 ? 100 : decimals == 1 ? 10 : 1;
        var figures = count / (scale / step);
        var fraction = (figures % step).ToString(CultureInfo.InvariantCulture).PadLeft(decimals, '0').TrimEnd('0');
        return (fraction.Length == 0 ? whole.ToString(CultureInfo.InvariantCulture) : $"{whole.ToString(CultureInfo.InvariantCulture)}.{fraction}") + GemUnits[unit];
    }
}
