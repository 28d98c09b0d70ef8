using BenchmarkDotNet.Attributes;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine.Hosting;
using Scrivolo.Foundation;
using Scrivolo.Recognizer;

namespace Scrivolo.Bench;

/// <summary>
/// The game's own classification of a winning stroke (<c>GameManager.Classify</c>, over the built-in template set
/// loaded by the real game scene), beside the same classification made the way it used to be: copying the points
/// and the set into a new gesture and array first.
/// </summary>
[MemoryDiagnoser]
public class GameClassifyBenchmarks
{
    private HeadlessHost host = null!;
    private GameManager game = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        host = new HeadlessHost();
        GameplayScene.Register(host.Engine);
        host.Engine.Scenes.Load(GameplayScene.Name);
        host.Step();
        game = GameManager.Instance!;
        // A hand-drawn-like circle, one point per frame, y turned down as capture stores it.
        for (int i = 0; i <= 48; i++)
        {
            float angle = i / 48f * MathF.Tau;
            game.points.Add(new Point(360f + 100f * MathF.Cos(angle) + (i % 3), -(640f + 95f * MathF.Sin(angle)), 0));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        StaticState.ResetAll();
        host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public Result CopyingFirst() => PointCloudRecognizer.Classify(new Gesture([.. game.points]), [.. game.trainingSet]);

    [Benchmark]
    public Result GameCall() => game.Classify();
}
