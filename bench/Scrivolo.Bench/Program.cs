using Scrivolo.Bench.Window;

namespace Scrivolo.Bench;

internal static class Program
{
    /// <summary>"window" measures the real program in its window; anything else goes to BenchmarkDotNet.</summary>
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window")
            return WindowFigures.Run(args[1..], Console.Out);
        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
