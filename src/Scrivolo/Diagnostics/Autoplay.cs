using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Presentation;
using Scrivolo.Screens;

namespace Scrivolo.Desktop.Diagnostics;

/// <summary>
/// Plays levels by itself so their cost can be measured in the real window, the way a player would: it looks at each
/// level for a moment, draws the level's stored solution one point per frame, waits for the next button and a
/// moment more, and presses it. After the last level of a set it presses the set switch, and after the Halloween set
/// it starts the normal set again from its first level (the progress lives in a throwaway folder); like any control
/// that knows what it will show, it gets that level's pictures ready while the win plays. The tutorial's hint is
/// asked for when it waits for it; any other popup or ad over the board is closed with Esc. After <see cref="Levels"/> wins it stays on the last win screen and says so on the log.
/// </summary>
internal sealed class Autoplay(int levels)
{
    /// <summary>Seconds a level is looked at before the stroke, and the pause after the next button appears.</summary>
    public const float LookSeconds = 0.5f;

    public const string FinishedMessage = "Autoplay finished";

    // Next-button pop-in, plus a margin for it to settle at full size.
    private const float ButtonSeconds = 0.4f;
    private const float BackEverySeconds = 0.25f;

    private Phase phase = Phase.Look;
    private double phaseStart = -1;
    private double lastBack;
    private int point;
    private int won;
    private Node? left;
    private IPictureHold? otherSet;

    private enum Phase
    {
        Look,
        Draw,
        Release,
        Celebrate,
        Next,
        Done,
    }

    public int Levels { get; } = levels;

    /// <summary>Feeds the pointer and keys for the frame about to run, and moves on to the next level when it is time.</summary>
    public void BeforeFrame(GameEngine engine)
    {
        var now = engine.Time.Time;
        var input = engine.Input;
        input.FeedKeys(backPressed: false);
        if (phaseStart < 0)
            phaseStart = now;
        var game = GameManager.Instance;
        var ui = UIManager.Instance;
        if (game?.objlevel is not { } level || ui is null || phase == Phase.Done)
        {
            input.Feed(input.Position, down: false);
            return;
        }
        var solution = level.GetBehaviourInChildren<LevelSolution>()?.solution;
        switch (phase)
        {
            case Phase.Look when (game.IsHidePen || engine.Back.Count > 0) && !game.IsWin:
                // The tutorial waits for its free hint to be asked for, once the button has come up; anything else
                // over the board is closed.
                if (engine.Back.Count > 0 || !ui.IsTut)
                    CloseWhatCoversTheBoard(input, now);
                else if (ui.buttonHint.LocalScale.X == 1f)
                    ui.ButtonHint();
                phaseStart = now;
                break;
            case Phase.Look when now - phaseStart >= LookSeconds:
                if (solution is null || solution.Count == 0)
                {
                    Stop($"Autoplay stopped: \"{level.Name}\" carries no solution stroke.");
                    break;
                }
                point = 0;
                phase = Phase.Draw;
                goto case Phase.Draw;
            case Phase.Draw:
                input.Feed(solution![point], down: true);
                if (++point == solution.Count)
                    phase = Phase.Release;
                return;
            case Phase.Release:
                input.Feed(solution![^1], down: false);
                phase = Phase.Celebrate;
                phaseStart = now;
                return;
            case Phase.Celebrate when !game.IsWin:
                Stop($"Autoplay stopped: the stored solution of \"{level.Name}\" did not win.");
                break;
            case Phase.Celebrate when now - phaseStart >= WinSeconds(level) + ButtonSeconds + LookSeconds:
                if (++won == Levels)
                {
                    Stop($"{FinishedMessage}: {won} levels won.");
                    break;
                }
                left = level;
                phase = Phase.Next;
                if (LastOfSet(game))
                    SwitchSet(game, ui);
                else
                    ui.ButtonNext();
                break;
            case Phase.Celebrate when otherSet is null && LastOfSet(game) && won + 1 < Levels:
                otherSet = GameManager.PrepareLevel(engine, game.ListLevels, game.IsHalloween ? 1 : game.playerData.levelHw, !game.IsHalloween);
                break;
            case Phase.Next when level != left:
                otherSet?.Dispose();
                otherSet = null;
                phase = Phase.Look;
                phaseStart = now;
                break;
            case Phase.Next when game.IsHidePen || engine.Back.Count > 0:
                // An interstitial between the levels: closed as soon as it offers its close button.
                CloseWhatCoversTheBoard(input, now);
                break;
            case Phase.Next:
                // Pressed before the button had settled: press again (a press it is not ready for is ignored).
                ui.ButtonNext();
                break;
        }
        input.Feed(input.Position, down: false);
    }

    private void CloseWhatCoversTheBoard(Engine.Input.PointerInput input, double now)
    {
        if (now - lastBack < BackEverySeconds)
            return;
        lastBack = now;
        input.FeedKeys(backPressed: true);
    }

    private void Stop(string message)
    {
        phase = Phase.Done;
        Log.Info(message);
    }

    private static float WinSeconds(Node level) => level.GetBehaviourInChildren<LevelHandler>()?.timeWin ?? 1f;

    private static bool LastOfSet(GameManager game) => game.IsSetFinished;

    // Round again from the start of the set left behind, which the switch will come back to.
    private static void SwitchSet(GameManager game, UIManager ui)
    {
        if (game.IsHalloween)
            game.playerData.levelHw = 1;
        else
            game.playerData.level = 1;
        ui.ButtonModeHalloween();
    }
}
