using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Resources;
using Scrivolo.Presentation;

namespace Scrivolo.Core;

/// <summary>
/// Plays every level's stored strokes through the real capture and judge on the headless host: the solution and
/// the second solution must win, none of the decoys and none of the shapes the level refuses may. Each solution and
/// decoy runs on a fresh host at the level's own progress; the refused shapes are drawn one after another on one.
/// Every stroke is judged again by the path the level tools judge through, which must agree with play.
/// </summary>
public static class LevelVerifier
{
    /// <summary>Every level needs at least this many strokes that must not win: a tap, one beside the target, one in its middle.</summary>
    public const int MinimumDecoys = 3;

    private const int Solution = -2;
    private const int SecondSolution = -1;

    /// <summary>Checks every position <see cref="LevelStage.All"/> lists; 0 when all pass.</summary>
    public static int Run(TextWriter output, string? assetsRoot = null, int? levelMax = null)
    {
        var root = assetsRoot ?? ResourceStore.DefaultRoot;
        var max = levelMax ?? new GameplaySettings().LevelMax;
        var passed = 0;
        var failed = 0;
        List<LevelPosition> positions;
        try
        {
            positions = LevelStage.All(root, max);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            output.WriteLine(e.Message);
            output.WriteLine("0 passed, 1 failed");
            return 1;
        }
        foreach (var position in positions)
        {
            var problem = Check(root, max, position);
            output.WriteLine(problem is null ? $"{position.Label}: passed" : $"{position.Label}: FAILED, {problem}");
            if (problem is null)
                passed++;
            else
                failed++;
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    // The reason the position fails, or null when it passes.
    private static string? Check(string root, int levelMax, LevelPosition position)
    {
        try
        {
            var problem = Attempt(root, levelMax, position, Solution, out var malformed, out var decoyCount);
            if (malformed is not null)
                return malformed;
            problem ??= Attempt(root, levelMax, position, SecondSolution, out _, out _);
            problem ??= Placement(root, levelMax, position);
            for (var i = 0; problem is null && i < decoyCount; i++)
                problem = Attempt(root, levelMax, position, i, out _, out _);
            return problem ?? RefusedShapes(root, levelMax, position);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return e.Message;
        }
    }

    // Loads the position and drags one of its strokes (a decoy's index, or Solution or SecondSolution); returns what went wrong.
    private static string? Attempt(string root, int levelMax, LevelPosition position, int stroke, out string? malformed, out int decoyCount)
    {
        var (problem, wellFormed, decoys) = LevelStage.OnFreshHost(root, levelMax, position, (host, game, log) =>
        {
            var malformed = WellFormed(game, log, out var solution);
            if (malformed is not null || solution is null)
                return ((string?)null, malformed, 0);
            var path = stroke switch
            {
                Solution => solution.solution,
                SecondSolution => solution.secondSolution,
                _ => solution.decoys[stroke],
            };
            // Judged before the drag: a failing stroke shakes the view, and the camera with it.
            var expected = new CanvasStrokeJudge(game, host.Engine.MainCamera!).Judge(path);
            host.Drag(path);
            // The game goes on past a behaviour that throws; a level must not need it to.
            if (log.Errors.Count > 0)
                return ("it logged an error: " + log.Errors[0].Split(Environment.NewLine)[0], null, solution.decoys.Count);
            return (Disagreement(game, expected, path) ?? stroke switch
            {
                Solution when !game.IsWin => "its solution does not win",
                SecondSolution when !game.IsWin => "its second solution does not win",
                >= 0 when game.IsWin => $"decoy {stroke + 1} wins",
                _ => null,
            }, null, solution.decoys.Count);
        });
        malformed = wellFormed;
        decoyCount = decoys;
        return problem;
    }

    // The target and the answers must lie on the canvas and clear of the game screen's own controls.
    private static string? Placement(string root, int levelMax, LevelPosition position) =>
        LevelStage.OnFreshHost(root, levelMax, position, (host, game, _) =>
        {
            if (game.spr is null || game.objlevel?.GetBehaviourInChildren<LevelSolution>() is not { } solution)
                return null;
            var toCanvas = host.Engine.MainCamera!.WorldToCanvasMatrix();
            var bounds = game.spr.Bounds;
            var min = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(bounds.Min.X, bounds.Min.Y), toCanvas);
            var max = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(bounds.Max.X, bounds.Max.Y), toCanvas);
            var target = System.Drawing.RectangleF.FromLTRB(Math.Min(min.X, max.X), Math.Min(min.Y, max.Y), Math.Max(min.X, max.X), Math.Max(min.Y, max.Y));
            var important = solution.important.Where(b => b.Count == 2).Select((b, i) =>
                (i < solution.importantNames.Count ? solution.importantNames[i] : $"important part {i + 1}",
                    System.Drawing.RectangleF.FromLTRB(b[0].X, b[0].Y, b[1].X, b[1].Y)));
            return Screens.SafeArea.Problem([("target", target), .. important],
                [("answer", solution.solution), ("second answer", solution.secondSolution)]);
        });

    // Draws every shape the level refuses (each name once), one after another on one host; the first that wins.
    private static string? RefusedShapes(string root, int levelMax, LevelPosition position) =>
        LevelStage.OnFreshHost(root, levelMax, position, (host, game, _) =>
        {
            if (game.objlevel?.GetBehaviourInChildren<LevelShapes>() is not { } shapes)
                return null;
            var judge = new CanvasStrokeJudge(game, host.Engine.MainCamera!);
            var drawn = new HashSet<string>();
            for (var i = 0; i < shapes.refused.Count; i++)
            {
                var name = i < shapes.refusedNames.Count ? shapes.refusedNames[i] : $"refused {i + 1}";
                if (!drawn.Add(name))
                    continue;
                // The last failure's shake of the view ends before the next stroke is judged and drawn.
                host.StepSeconds(ViewShake.Duration + 0.1f);
                var expected = judge.Judge(shapes.refused[i]);
                host.Drag(shapes.refused[i]);
                if (game.IsWin)
                    return $"its refused shape \"{name}\" wins";
                if (Disagreement(game, expected, shapes.refused[i]) is { } disagreement)
                    return disagreement;
            }
            return null;
        });

    // The level tools judge strokes by the thousand through another door than capture: both must decide alike.
    private static string? Disagreement(GameManager game, StrokeJudgement expected, IReadOnlyList<System.Numerics.Vector2> path) =>
        path.Count < 2 || expected == game.judgement ? null
            : $"the tools' judge decides {expected} where play decided {game.judgement}";

    private static string? WellFormed(GameManager game, RecordingLogSink log, out LevelSolution? solution)
    {
        solution = null;
        if (game.objlevel is null)
            return log.Lines.Count > 0 ? log.Lines[^1] : "it did not load";
        solution = game.objlevel.GetBehaviourInChildren<LevelSolution>();
        if (solution is null || solution.solution.Count == 0)
            return "it carries no solution stroke";
        if (solution.secondSolution.Count == 0)
            return "it carries no second solution stroke";
        if (solution.decoys.Count < MinimumDecoys)
            return $"it carries {solution.decoys.Count} decoys; a level needs at least {MinimumDecoys}";
        var handler = game.objlevel.GetBehaviourInChildren<LevelHandler>()!;
        if (handler.vWin is null || handler.hintNode is null || handler.hand is null)
            return "its level handler lacks the win layer, hint layer or hand";
        foreach (var rig in new[] { handler.animBoyWin, handler.animGirlWin })
            if (rig is not null && rig.Node.GetBehaviour<CharacterRig>() is { } character && !rig.HasAnimation(character.animWin))
                return $"its character \"{rig.Node.Name}\" has no animation \"{character.animWin}\"";
        return null;
    }
}
