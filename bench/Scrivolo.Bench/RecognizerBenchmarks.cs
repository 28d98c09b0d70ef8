/*
 * Times two classifiers over identical templates and candidates, so their results differ only by
 * algorithm. Setup fills both arrays for each TemplateCount before either benchmark reads them,
 * and Jitter makes the varied copies.
 */
using BenchmarkDotNet.Attributes;
using Scrivolo.Recognizer;
using Scrivolo.Tests.Recognizer;

namespace Scrivolo.Bench;

/// <summary>Classification of drawn-like candidates: the plain classifier against the game's, on libraries of growing size.</summary>
[MemoryDiagnoser]
public class RecognizerBenchmarks
{
    private const int CandidateCount = 16;

    private Gesture[] templates = [];
    private Gesture[] candidates = [];

    [Params(16, 160, 1600)]
    public int TemplateCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "GestureSet", "Templates");
        Gesture[] builtIn = [.. Directory.GetFiles(folder, "*.xml").Order(StringComparer.Ordinal).Select(GestureIO.ReadGestureFromFile)];
        // The fixed seed repeats the same data on each run. Templates are built first and draw
        // from the same generator, so the candidates' offsets can change with TemplateCount.
        var random = new Random(7);
        // Past the built-in set, more samples of the same classes, each a little different.
        templates = [.. Enumerable.Range(0, TemplateCount).Select(i => i < builtIn.Length
            ? builtIn[(i * 37) % builtIn.Length]
            : Jitter(builtIn[i % builtIn.Length], random, 0.02f))];
        candidates = [.. Enumerable.Range(0, CandidateCount).Select(i => Jitter(builtIn[(i * 53) % builtIn.Length], random, 0.04f))];
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = CandidateCount)]
    public float Straightforward()
    {
        // Summing and returning the scores keeps the classification from being discarded as unused
        // work.
        float total = 0f;
        foreach (Gesture candidate in candidates)
        {
            total += StraightforwardRecognizer.Classify(candidate, templates).Score;
        }

        return total;
    }

    [Benchmark(OperationsPerInvoke = CandidateCount)]
    public float Fast()
    {
        float total = 0f;
        foreach (Gesture candidate in candidates)
        {
            total += PointCloudRecognizer.Classify(candidate, templates).Score;
        }

        return total;
    }

    /// <summary>
    /// Shifts each coordinate by at most half of amount, so 0.02 moves a point up to 0.01 either
    /// way; stroke IDs and the class name are kept.
    /// </summary>
    private static Gesture Jitter(Gesture gesture, Random random, float amount) =>
        new([.. gesture.Points.Select(p => new Point(p.X + amount * (random.NextSingle() - 0.5f), p.Y + amount * (random.NextSingle() - 0.5f), p.StrokeID))], gesture.Name);
}
