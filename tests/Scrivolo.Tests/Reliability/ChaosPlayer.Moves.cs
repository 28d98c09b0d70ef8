using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Services;
using Scrivolo.Tests.Screens;

namespace Scrivolo.Tests.Reliability;

/// <summary>What the player does: on a level, over an ad, in a popup, in the settings, at the end of a set.</summary>
internal sealed partial class ChaosPlayer
{
    // What a player does on a level that waits to be drawn; some first look at a new level for a good while.
    private void Play()
    {
        var ui = Ui;
        var shown = (Game.currentLevel, Game.IsHalloween);
        if (shown != lookedAt)
        {
            lookedAt = shown;
            if (random.NextDouble() < 0.3)
            {
                Step(random.Next(60, 720));
                Tally.Add("levels looked at for a while first");
                return;
            }
        }
        var roll = random.NextDouble();
        if (roll < 0.12 && !ui.IsTut && ui.buttonHint.ActiveSelf && ui.buttonHint.LocalScale.X == 1f)
            TapAndCount(ui.buttonHint, Network.IsReachable ? "hints: paid hint presses" : "hints: paid hint presses without a network");
        else if (roll < 0.22)
            Miss();
        else if (roll < 0.25 && ui.buttonHalloween is { ActiveSelf: true } setSwitch)
            TapAndCount(setSwitch, "set switches");
        else if (roll < 0.27 && !Game.IsHalloween && Game.playerData.level > 1)
            PickLevel();
        else if (roll < 0.30)
            Back("Esc presses on the board");
        else if (roll < 0.35)
            Step(random.Next(1, 720));
        else if (roll < 0.38 && ui.buttonSetting.ActiveSelf)
            TapAndCount(ui.buttonSetting, "settings: opened");
        else if (roll < 0.41)
            TapAnywhere();
        else if (roll < 0.42)
            LeaveTheGame();
        else
            Win();
    }

    private void Win()
    {
        var solution = Game.objlevel?.GetBehaviourInChildren<LevelSolution>();
        if (solution is null)
        {
            Step();
            return;
        }
        var wins = watch.Wins;
        var held = Game.IsHidePen;
        Drag(solution.solution);
        if (watch.Wins > wins)
            Tally.Add("strokes: answers that won");
        else
            Tally.Add(held ? "strokes: answers drawn while drawing was held" : "strokes: answers that did not win though drawing was open");
    }

    private void Miss()
    {
        // Now and then a long one, held for more than a second.
        List<Vector2> path = random.NextDouble() < 0.3
            ? [.. Enumerable.Range(0, 80).Select(i => new Vector2(40f + i % 20, 700f + i % 7))]
            : [new(40f, 700f), new(60f, 720f), new(40f, 740f)];
        Drag(path);
        Tally.Add("strokes: misses");
    }

    private void PressNext()
    {
        var (level, halloween) = (Game.currentLevel, Game.IsHalloween);
        Tap(ScreenHost.Centre(Ui.buttonNext));
        Tally.Add("next presses");
        var accepted = Ui.buttonNext.LocalScale.X == 0f || Game.currentLevel != level;
        if (accepted && !Ui.comingSoon.ActiveSelf)
            watch.NextPressed(level, halloween);
    }

    private void LeaveComingSoon()
    {
        if (!Game.IsHalloween && random.NextDouble() < 0.7 || Ui.buttonHalloween is not { ActiveSelf: true })
            PickLevel();
        else
            TapAndCount(Ui.buttonHalloween, "set switches");
    }

    // The level list's cell for a level already reached.
    private void PickLevel()
    {
        if (Game.IsHalloween)
        {
            Step();
            return;
        }
        var reached = Math.Min(Game.playerData.level, Game.LevelMax);
        Ui.ButtonSelectLevelItem(random.Next(1, reached + 1));
        Tally.Add("levels picked from the list");
        Step(random.Next(7, 30));
    }

    // Waiting for the game, now and then tapping somewhere.
    private void Wait()
    {
        if (random.NextDouble() < 0.15)
            TapAnywhere();
        else
            Step(random.Next(1, 20));
    }

    private void TapAnywhere()
    {
        Tap(new Vector2(random.Next(0, 720), random.Next(0, 1280)));
        Tally.Add("taps anywhere");
    }

    // Another window takes the focus for a while, as the store page or a notification would.
    private void LeaveTheGame()
    {
        Host.Focus(false);
        Step(random.Next(1, 600));
        Host.Focus(true);
        Step();
        Tally.Add("focus lost and regained");
    }

    private void HandleSettings()
    {
        var ui = Ui;
        var roll = random.NextDouble();
        if (roll < 0.5)
            TapAndCount(ui.listObjSetting[random.Next(ui.listObjSetting.Count)], "settings: entries tapped");
        else if (roll < 0.7)
            Back("settings: closed with Esc");
        else if (roll < 0.85)
            TapAndCount(ui.buttonSetting, "settings: closed with their button");
        else
            Win();
    }

    private void HandleAd(FullScreenAdOverlay ad)
    {
        if (random.NextDouble() < 0.05)
        {
            TapAnywhere();
            return;
        }
        var close = ad.CloseButton.Node;
        if (IsRewarded(ad))
        {
            if (plan?.Ad != ad)
                plan = (ad, random.NextDouble() < 0.5 ? watch.Frame + random.Next(1, 120) : long.MaxValue);
            if (ad.WatchedToEnd)
                CloseAd(ad, () => TapAndCount(close, "ads: rewarded videos watched to the end and closed"));
            else if (watch.Frame >= plan.Value.SkipAt)
                CloseAd(ad, () => TapAndCount(close, "ads: rewarded videos closed early"));
            else
                Step(random.Next(1, 10));
            return;
        }
        if (!close.ActiveSelf)
            Step(random.Next(1, 10));
        else if (random.NextDouble() < 0.3)
            CloseAd(ad, () => Back("ads: closed with Esc"));
        else
            CloseAd(ad, () => TapAndCount(close, "ads: closed with their button"));
    }

    // An offered close closes at once.
    private void CloseAd(FullScreenAdOverlay ad, Action close)
    {
        close();
        if (ShownAd() == ad)
            throw watch.DeadEnd("an ad stayed on screen after its offered close");
    }

    private void HandlePopup(Node popup)
    {
        var ui = Ui;
        if (popup == ui.popupLoadingAds)
        {
            if (popup.Find("Root/Close") is { ActiveSelf: true } close)
                ClosePopup(popup, "its close button", () => TapAndCount(close, "popups: ad break closed by the player"));
            else
                Step(random.Next(1, 30));
            return;
        }
        var roll = random.NextDouble();
        if (popup == ui.popupRate && roll < 0.3)
            TapAndCount(popup.Find($"Root/Star{random.Next(1, 6)}")!, "popups: rate stars tapped");
        else if (popup == ui.popupRate && roll < 0.45)
            TapAndCount(popup.Find("Root/Rate")!, "popups: rate pressed");
        else if (roll < 0.65)
            ClosePopup(popup, "Esc", () => Back("popups: closed with Esc"));
        else if (roll < 0.8)
            ClosePopup(popup, "a tap beside it", () =>
            {
                Tap(OutsideEveryPopup);
                Tally.Add("popups: closed by a tap beside them");
            });
        else
            ClosePopup(popup, "its close button", () => TapAndCount(popup.Find("Root/Close")!, "popups: closed with their button"));
    }

    // Esc, a tap beside it and its close button each close a popup at once, once it has popped in: while its body still
    // grows (and overshoots), a tap may land beside a moving button or on the body itself. The rate and no-internet
    // popups say when they close, which also tells a close from the win flow opening the rate popup again that frame.
    private void ClosePopup(Node popup, string way, Action close)
    {
        var settled = watch.SecondsOpen(popup) >= PopInSeconds;
        var closeEvent = popup == Ui.popupRate ? "button_rate_close" : popup == Ui.popupInternet ? "button_internet_close" : null;
        var before = game.Services.Recorder.Names.Count;
        close();
        var closed = closeEvent is null ? !popup.ActiveSelf : game.Services.Recorder.Names.Skip(before).Contains(closeEvent);
        if (settled && !closed)
            throw watch.DeadEnd($"the popup {popup.Name} stayed open after {way}");
    }

    // Now and then the network drops; it comes back after a while.
    private void MaybeDropTheNetwork()
    {
        if (random.NextDouble() >= (Network.IsReachable ? 0.01 : 0.08))
            return;
        Network.IsReachable = !Network.IsReachable;
        Tally.Add(Network.IsReachable ? "network: came back" : "network: dropped");
    }
}
