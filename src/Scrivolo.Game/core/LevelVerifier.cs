using System.Text.Json;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Resources;
using Scrivolo.Foundation;
using Scrivolo.Presentation;
using Scrivolo.Screens;
using Scrivolo.Services;

namespace Scrivolo.Core;

/// <summary>
/// Plays every level's stored solution and decoys through the real capture and judge on the headless host:
/// the solution must win, no decoy may. Each attempt runs on a fresh host at the level's own progress.
/// </summary>
public static class LevelVerifier
{
    /// <summary>Checks every normal position 1..<paramref name="levelMax"/> and every Halloween record; 0 when all pass.</summary>
    public static int Run(TextWriter output, string? assetsRoot = null, int? levelMax = null)
    {
        var root = assetsRoot ?? ResourceStore.DefaultRoot;
        var max = levelMax ?? new GameplaySettings().LevelMax;
        var halloween = HalloweenPositions(root);
        var passed = 0;
        var failed = 0;
        foreach (var (position, isHalloween) in Enumerable.Range(1, max).Select(p => (p, false)).Concat(halloween.Select(p => (p, true))))
        {
            var problem = Check(root, max, position, isHalloween);
            var label = isHalloween ? $"Halloween {position}" : $"Level {position}";
            output.WriteLine(problem is null ? $"{label}: passed" : $"{label}: FAILED, {problem}");
            if (problem is null)
                passed++;
            else
                failed++;
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static List<int> HalloweenPositions(string root)
    {
        var resources = new ResourceStore(root);
        if (!resources.Exists(DataLevels.HalloweenResource))
            return [];
        return [.. DataLevels.Load(resources, DataLevels.HalloweenResource).levels.Select(l => l.id).Where(id => id > 0).Distinct().Order()];
    }

    // The reason the position fails, or null when it passes.
    private static string? Check(string root, int levelMax, int position, bool isHalloween)
    {
        try
        {
            var solution = Attempt(root, levelMax, position, isHalloween, null, out var level, out var decoyCount);
            if (level is not null)
                return level;
            if (solution is not null)
                return solution;
            for (var i = 0; i < decoyCount; i++)
                if (Attempt(root, levelMax, position, isHalloween, i, out _, out _) is { } decoy)
                    return decoy;
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return e.Message;
        }
    }

    // Loads the position and drags the solution (decoy null) or one decoy; returns what went wrong.
    private static string? Attempt(string root, int levelMax, int position, bool isHalloween, int? decoy, out string? levelProblem, out int decoyCount)
    {
        StaticState.ResetAll();
        decoyCount = 0;
        var log = new RecordingLogSink();
        using var capture = Log.Capture(log);
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = root });
        var services = GameServices.Build(host.Engine, new GameOptions());
        try
        {
            GameBoot.Attach(host.Engine, services);
            // The position is the player's progress, so the record is the position's own in both sets.
            var progress = new PlayerData { level = isHalloween ? 1 : position, levelHw = isHalloween ? position : 1 };
            host.Engine.Preferences.SetString(GameManager.SAVEDPLAYERDATA, JsonSerializer.Serialize(progress, CoreJsonContext.Default.PlayerData));
            // On the bare board: the screen's tutorial would hold the second level's drawing back.
            GameplayScene.Register(host.Engine, new GameplaySettings { LevelMax = levelMax, IsHalloween = isHalloween, GameScreen = false });
            host.Engine.Scenes.Load(GameplayScene.Name);
            var game = GameManager.Instance!;
            host.Step();
            levelProblem = WellFormed(game, log, out var solution);
            if (levelProblem is not null || solution is null)
                return null;
            decoyCount = solution.decoys.Count;
            var stroke = decoy is { } d ? solution.decoys[d] : solution.solution;
            host.Drag(stroke);
            // The game goes on past a behaviour that throws; a level must not need it to.
            if (log.Errors.Count > 0)
                return "it logged an error: " + log.Errors[0].Split(Environment.NewLine)[0];
            if (decoy is null && !game.IsWin)
                return "its solution does not win";
            return decoy is not null && game.IsWin ? $"decoy {decoy + 1} wins" : null;
        }
        finally
        {
            // Lets the outside services write what they hold before their data folder goes.
            services.Dispose();
            StaticState.ResetAll();
            host.Dispose();
        }
    }

    private static string? WellFormed(GameManager game, RecordingLogSink log, out LevelSolution? solution)
    {
        solution = null;
        if (game.objlevel is null)
            return log.Lines.Count > 0 ? log.Lines[^1] : "it did not load";
        solution = game.objlevel.GetBehaviourInChildren<LevelSolution>();
        if (solution is null || solution.solution.Count == 0)
            return "it carries no solution stroke";
        var handler = game.objlevel.GetBehaviourInChildren<LevelHandler>()!;
        if (handler.vWin is null || handler.hintNode is null || handler.hand is null)
            return "its level handler lacks the win layer, hint layer or hand";
        foreach (var rig in new[] { handler.animBoyWin, handler.animGirlWin })
            if (rig is not null && rig.Node.GetBehaviour<CharacterRig>() is { } character && !rig.HasAnimation(character.animWin))
                return $"its character \"{rig.Node.Name}\" has no animation \"{character.animWin}\"";
        return null;
    }
}
