using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Rendering;
using Scrivolo.Presentation;

namespace Scrivolo.Desktop.Diagnostics;

/// <summary>
/// Plays levels by itself so their cost can be measured in the real window: it looks at each level for a moment,
/// draws the level's stored solution one point per frame, and once the win has played for as long as the next
/// button waits (plus a player's pause) moves on as the next button does. After the last level of a set it goes on
/// with the other set, and after the Halloween set it starts the normal set again from its first level; like any
/// control that knows what it will show, it gets that level's pictures ready while the win plays. After
/// <see cref="Levels"/> wins it stays on the last win screen and says so once on the log.
/// </summary>
internal sealed class Autoplay(int levels)
{
    /// <summary>Seconds a level is looked at before the stroke, and the pause after the next button appears.</summary>
    public const float LookSeconds = 0.5f;

    public const string FinishedMessage = "Autoplay finished";

    private Phase phase = Phase.Look;
    private double phaseStart = -1;
    private int point;
    private int won;
    private IPictureHold? otherSet;

    private enum Phase
    {
        Look,
        Draw,
        Release,
        Celebrate,
        Done,
    }

    public int Levels { get; } = levels;

    /// <summary>Feeds the pointer for the frame about to run, and moves on to the next level when it is time.</summary>
    public void BeforeFrame(GameEngine engine)
    {
        var now = engine.Time.Time;
        if (phaseStart < 0)
            phaseStart = now;
        var game = GameManager.Instance;
        var input = engine.Input;
        if (game?.objlevel is not { } level || phase == Phase.Done)
        {
            input.Feed(Vector2.Zero, down: false);
            return;
        }
        var solution = level.GetBehaviourInChildren<LevelSolution>()?.solution;
        switch (phase)
        {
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
            case Phase.Celebrate when now - phaseStart >= WinSeconds(level) + LookSeconds:
                won++;
                if (won == Levels)
                {
                    Stop($"{FinishedMessage}: {won} levels won.");
                    break;
                }
                NextLevel(game);
                otherSet?.Dispose();
                otherSet = null;
                phase = Phase.Look;
                phaseStart = now;
                break;
            case Phase.Celebrate when otherSet is null && LastOfSet(game) && won + 1 < Levels:
                otherSet = GameManager.PrepareLevel(engine, game.ListLevels, game.IsHalloween ? game.playerData.level : game.playerData.levelHw, !game.IsHalloween);
                break;
        }
        input.Feed(input.Position, down: false);
    }

    private void Stop(string message)
    {
        phase = Phase.Done;
        Log.Info(message);
    }

    private static float WinSeconds(Engine.Nodes.Node level) => level.GetBehaviourInChildren<LevelHandler>()?.timeWin ?? 1f;

    private static bool LastOfSet(GameManager game) =>
        game.IsHalloween ? game.dataLevelsHW.Find(game.playerData.levelHw) is null : game.currentLevel >= game.LevelMax;

    // What the next button does, and where a set ends, what a player would pick next.
    private static void NextLevel(GameManager game)
    {
        if (!LastOfSet(game))
        {
            game.ResetDataLevel();
            return;
        }
        // Round again from the start of the set left behind (the progress lives in a throwaway data folder); a
        // finished normal set would also stop the pen in the other set.
        if (game.IsHalloween)
            game.playerData.levelHw = 1;
        else
            game.playerData.level = 1;
        game.ButtonModeHalloween();
    }
}
