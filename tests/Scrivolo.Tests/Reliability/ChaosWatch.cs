using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Nodes;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;

namespace Scrivolo.Tests.Reliability;

/// <summary>
/// Looks at the game after every frame of a chaos run: counts wins, popups and ads as they come and go, holds the
/// rules that never bend (the progress only grows, the gems never go below zero) and the limits within which the game
/// must let the player on, and throws <see cref="ChaosDeadEnd"/> when one is broken.
/// </summary>
internal sealed class ChaosWatch(ChaosTally tally)
{
    public const int FramesPerSecond = 60;

    /// <summary>Seconds of game time each way on may take, whatever the ads do; the player acts at once meanwhile.</summary>
    public const float HandOverLimit = 60f;
    public const float NextLevelLimit = 60f;
    public const float PopupLimit = 30f;
    public const float AdLimit = 30f;
    public const float WinLimit = 300f;

    private readonly string[] popupNames = ["rate", "no-internet", "ad-break", "level list", "pen shop"];
    private readonly bool[] popupOpen = new bool[5];
    private readonly long[] popupSince = new long[5];
    private GameEngine engine = null!;
    private long lastWin;
    private bool wasWin;
    private bool wasComingSoon;
    private (int Level, bool Halloween, long Since)? pendingNext;
    private (FullScreenAdOverlay Ad, long Since, string Kind)? shownAd;

    /// <summary>Frames of the run of the program under way.</summary>
    public long Frame { get; private set; }

    /// <summary>Frames of every run so far.</summary>
    public long AllFrames { get; private set; }

    public int Wins { get; private set; }

    /// <summary>The most gems any player held.</summary>
    public long MostGems { get; private set; }

    /// <summary>The highest progress seen, in either set; the progress may never fall below it.</summary>
    public (int Level, int LevelHw) Highest { get; private set; }

    /// <summary>A new install: no progress yet.</summary>
    public void NewPlayer() => Highest = (0, 0);

    public void BeginRun(GameEngine runEngine)
    {
        engine = runEngine;
        Frame = 0;
        lastWin = 0;
        wasWin = false;
        wasComingSoon = false;
        pendingNext = null;
        shownAd = null;
        Array.Clear(popupOpen);
    }

    /// <summary>An accepted press of the next button: the next level (or the end of the set) must come.</summary>
    public void NextPressed(int level, bool halloween) => pendingNext = (level, halloween, Frame);

    public bool NextPending => pendingNext is not null;

    public void AfterFrame(FullScreenAdOverlay? ad, string adKind)
    {
        Frame++;
        AllFrames++;
        WatchAd(ad, adKind);
        if (GameManager.Instance is not { } game || UIManager.Instance is not { } ui)
            return;
        WatchProgress(game);
        WatchPopups(ui);
        WatchNext(game, ui);
        if (ui.comingSoon.ActiveSelf && !wasComingSoon)
            tally.Add("the end of a set shown");
        wasComingSoon = ui.comingSoon.ActiveSelf;
        if (Seconds(lastWin) > WinLimit && !ui.comingSoon.ActiveSelf)
            throw DeadEnd($"no level was won for {WinLimit} s");
    }

    /// <summary>Seconds <paramref name="popup"/> has been open; 0 when it is not open.</summary>
    public float SecondsOpen(Node popup)
    {
        if (UIManager.Instance is not { } ui)
            return 0f;
        var index = Array.IndexOf(Popups(ui), popup);
        return index >= 0 && popupOpen[index] ? Seconds(popupSince[index]) : 0f;
    }

    /// <summary>How the screen stands, for a dead end's message.</summary>
    public string Describe()
    {
        if (GameManager.Instance is not { } game || UIManager.Instance is not { } ui)
            return $"scene {engine.Scenes.Active.Name}, no game screen, ad {shownAd?.Kind ?? "none"}, back stack {engine.Back.Count}";
        var popups = string.Join(", ", popupNames.Where((_, i) => popupOpen[i]));
        return $"scene {engine.Scenes.Active.Name}, {(game.IsHalloween ? "Halloween" : "normal")} level {game.currentLevel} "
            + $"(progress {game.playerData.level}/{game.playerData.levelHw}), win {game.IsWin}, pen hidden {game.IsHidePen}, "
            + $"next {(ui.buttonNext.ActiveSelf ? ui.buttonNext.LocalScale.X : -1f)}, hint {(ui.buttonHint.ActiveSelf ? ui.buttonHint.LocalScale.X : -1f)}, "
            + $"coming soon {ui.comingSoon.ActiveSelf}, popups [{popups}], ad {shownAd?.Kind ?? "none"}, back stack {engine.Back.Count} (top {engine.Back.Top}), "
            + $"network {(engine.Services().Network.IsReachable ? "up" : "down")}";
    }

    public ChaosDeadEnd DeadEnd(string what) => new($"{what} ({Describe()})");

    private void WatchAd(FullScreenAdOverlay? ad, string kind)
    {
        if (ad != shownAd?.Ad)
        {
            shownAd = ad is null ? null : (ad, Frame, kind);
            if (ad is not null)
                tally.Add($"ads: {kind} overlays on screen");
        }
        if (shownAd is { } shown && Seconds(shown.Since) > AdLimit + engine.Services().Ads.VideoSeconds + engine.Services().Ads.CountdownSeconds)
            throw DeadEnd($"the {kind} ad could not be closed");
    }

    private void WatchProgress(GameManager game)
    {
        var progress = game.playerData;
        if (progress.level < Highest.Level || progress.levelHw < Highest.LevelHw)
            throw DeadEnd($"the progress went back from {Highest.Level}/{Highest.LevelHw}");
        if (progress.coin < 0)
            throw DeadEnd($"the gems went below zero, to {progress.coin}");
        MostGems = Math.Max(MostGems, progress.coin);
        Highest = (progress.level, progress.levelHw);
        if (game.IsWin && !wasWin)
        {
            Wins++;
            lastWin = Frame;
            tally.Add(game.IsHalloween ? "wins: Halloween set" : "wins: normal set");
        }
        wasWin = game.IsWin;
    }

    private void WatchPopups(UIManager ui)
    {
        var popups = Popups(ui);
        for (var i = 0; i < popups.Length; i++)
        {
            var open = popups[i]?.ActiveSelf == true;
            if (open != popupOpen[i])
            {
                tally.Add($"popups: {popupNames[i]} {(open ? "opened" : "closed")}");
                popupSince[i] = Frame;
            }
            popupOpen[i] = open;
            if (open && Seconds(popupSince[i]) > PopupLimit)
                throw DeadEnd($"the {popupNames[i]} could not be closed");
        }
    }

    private void WatchNext(GameManager game, UIManager ui)
    {
        if (pendingNext is not { } pending)
            return;
        var moved = (game.currentLevel != pending.Level || game.IsHalloween != pending.Halloween) && !game.IsWin;
        if (moved || ui.comingSoon.ActiveSelf)
        {
            pendingNext = null;
            tally.Add(moved ? "next presses: the next level came" : "next presses: the end of the set came");
            return;
        }
        if (Seconds(pending.Since) > NextLevelLimit)
            throw DeadEnd($"the next level never came after the next button was pressed on level {pending.Level}");
    }

    /// <summary>Everything that opens over the board and must close again: the popups, then the two panels.</summary>
    public static Node?[] Popups(UIManager ui) => [ui.popupRate, ui.popupInternet, ui.popupLoadingAds, ui.uiSelectLevel, ui.uiSelectPen];

    private float Seconds(long since) => (Frame - since) / (float)FramesPerSecond;
}
