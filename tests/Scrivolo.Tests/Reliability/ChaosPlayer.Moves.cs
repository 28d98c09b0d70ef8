using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens.LevelList;
using Scrivolo.Screens.PenShop;
using Scrivolo.Services.Ads;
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
        else if (roll < 0.27 && ui.buttonSelectLevel is { ActiveSelf: true } levels)
            TapAndCount(levels, "panels: level list buttons pressed");
        else if (roll < 0.28 && ui.buttonSelectPen is { ActiveSelf: true } pens)
            TapAndCount(pens, "panels: pen shop buttons pressed");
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

    // The end of a set leaves the level list and the set switch; a screen with neither would be a dead end.
    private void LeaveComingSoon()
    {
        var ui = Ui;
        var levels = ui.buttonSelectLevel is { ActiveSelf: true } list ? list : null;
        var setSwitch = ui.buttonHalloween is { ActiveSelf: true } other ? other : null;
        if (levels is null && setSwitch is null)
            throw watch.DeadEnd("the end of the set offers neither the level list nor the set switch");
        if (levels is not null && (setSwitch is null || random.NextDouble() < 0.7))
            TapAndCount(levels, "panels: level list buttons pressed");
        else
            TapAndCount(setSwitch!, "set switches");
    }

    // The level list: a level reached (or, now and then, one still locked), a drag along the list, or away.
    private void HandleLevelList(Node panel)
    {
        var roll = random.NextDouble();
        var viewport = panel.Find("Root/Viewport")!;
        var items = viewport.GetBehaviour<ScrollList>()!.ShownRows.Cast<HorizontalCellLevel>()
            .SelectMany(row => row.itemLevels)
            .Where(item => item.Node.ActiveInHierarchy && Inside(viewport, item.Node))
            .ToList();
        var open = items.Where(item => item.IsUnlocked).ToList();
        if (watch.SecondsOpen(panel) < PopInSeconds)
            Step(random.Next(1, 10));
        else if (roll < 0.6 && open.Count > 0)
            TapAndCount(open[random.Next(open.Count)].Node, "panels: levels picked from the list");
        else if (roll < 0.65 && items.Count > open.Count)
            TapAndCount(items.First(item => !item.IsUnlocked).Node, "panels: locked levels tapped");
        else if (roll < 0.8)
        {
            var centre = ScreenHost.Centre(viewport);
            var up = random.NextDouble() < 0.5 ? 1f : -1f;
            Drag([.. Enumerable.Range(0, 12).Select(i => centre + new Vector2(0f, up * 25f * i))]);
            Tally.Add("panels: level list dragged");
        }
        else
            CloseSomehow(panel);
    }

    // The pen shop: a pen bought (when the gems allow) or chosen, or away.
    private void HandlePenShop(Node panel)
    {
        var pens = panel.Find("Root/Pens")!.Children.Select(child => child.GetBehaviour<ItemPen>()).OfType<ItemPen>().ToList();
        if (watch.SecondsOpen(panel) < PopInSeconds)
            Step(random.Next(1, 10));
        else if (random.NextDouble() < 0.6 && pens.Count > 0)
        {
            var pen = pens[random.Next(pens.Count)];
            var gems = Game.playerData.coin;
            TapAndCount(pen.Node, pen.isUnlocked ? "panels: pens chosen" : gems >= ItemPen.Price ? "panels: pens bought" : "panels: pens too dear tapped");
        }
        else
            CloseSomehow(panel);
    }

    private static bool Inside(Node viewport, Node item) =>
        viewport.GetBehaviour<UiElement>()!.CanvasQuad.Contains(ScreenHost.Centre(item));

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
            CloseSettings("Esc", () => Back("settings: closed with Esc"));
        else if (roll < 0.85)
            CloseSettings("their button", () => TapAndCount(ui.buttonSetting, "settings: closed with their button"));
        else
            Win();
    }

    private void CloseSettings(string way, Action close)
    {
        close();
        if (Ui.isClickSetting)
            throw watch.DeadEnd($"the settings stayed open after {way}");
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
        if (popup == ui.uiSelectLevel)
        {
            HandleLevelList(popup);
            return;
        }
        if (popup == ui.uiSelectPen)
        {
            HandlePenShop(popup);
            return;
        }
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
        else
            CloseSomehow(popup);
    }

    private void CloseSomehow(Node popup)
    {
        var roll = random.NextDouble();
        if (roll < 0.4)
            ClosePopup(popup, "Esc", () => Back("popups: closed with Esc"));
        else if (roll < 0.7)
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
