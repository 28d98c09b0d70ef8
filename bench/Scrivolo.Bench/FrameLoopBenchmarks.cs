using BenchmarkDotNet.Attributes;
using Scrivolo.Engine.Hosting;
using Scrivolo.Tests.Engine;

namespace Scrivolo.Bench;

/// <summary>One engine frame of a busy scene: 500 spinning sprites, 20 looping tweens, a stroke line and screen UI.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost host = null!;

    [Params(500)]
    public int Objects { get; set; }

    [Params(20)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        FrameLoopScene.Build(host.Engine, Objects, Tweens);
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
