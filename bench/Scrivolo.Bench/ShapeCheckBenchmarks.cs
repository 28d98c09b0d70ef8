using BenchmarkDotNet.Attributes;
using Scrivolo.Core;
using Scrivolo.Engine.Hosting;
using Scrivolo.Foundation;
using Scrivolo.Recognizer;

namespace Scrivolo.Bench;

/// <summary>
/// What a release costs the judge on shipped levels: the shape check of the level's stored solution (its clouds
/// made when the level loaded), and the whole decision, place and size first, as the release runs it. The levels
/// are the sun's circle, the slide (the most shapes kept), the saw's teeth and the web's spiral.
/// </summary>
[MemoryDiagnoser]
public class ShapeCheckBenchmarks
{
    private HeadlessHost host = null!;
    private LevelStage stage = null!;
    private ShapeCheck check = null!;
    private Point[] points = [];
    private System.Numerics.Vector3[] vertices = [];

    [Params("1", "32", "33", "H10")]
    public string Level { get; set; } = "1";

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        host = new HeadlessHost();
        var halloween = Level.StartsWith('H');
        stage = LevelStage.Open(host.Engine, 150, new LevelPosition(int.Parse(Level.TrimStart('H')), halloween));
        host.Step();
        var game = stage.Game;
        check = game.shapeCheck ?? throw new InvalidOperationException($"Level {Level} has no shapes.");
        var solution = game.objlevel!.GetBehaviourInChildren<LevelSolution>()!.solution;
        var camera = host.Engine.MainCamera!;
        points = [.. solution.Select(p => new Point(p.X, -p.Y, 0))];
        vertices = [.. solution.Select(p => camera.ScreenToWorldPoint(new System.Numerics.Vector3(p.X, p.Y, GameManager.StrokeDepth)))];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        stage.Dispose();
        StaticState.ResetAll();
        host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public ShapeVerdict ShapeAlone() => check.Judge(points);

    [Benchmark]
    public StrokeJudgement WholeDecision() =>
        GameManager.JudgeStroke(stage.Game.spr!.Bounds, stage.Game.item!, check, vertices, points);
}
