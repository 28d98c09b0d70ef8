using System.Diagnostics;
using System.Globalization;

namespace Scrivolo.Bench.Window;

/// <summary>
/// Measures the desktop program in its real window: start-up to the first frame, idle processor use on the first
/// level and on a win screen, peak resident memory, and the frames at each win and level change while it plays
/// levels by itself (--autoplay), all from its own frame log (--frame-log). Several builds given with --program are
/// measured in turns, so they meet the same machine.
/// </summary>
internal static class WindowFigures
{
    private const string Usage = """
        Usage: window [--program NAME=FOLDER]... [--runs N] [--levels N]
          --program NAME=FOLDER  a build of the desktop program (the folder holding Scrivolo.dll); may be repeated.
                                 Without it, this repository's program is published (as it ships) and measured.
          --runs N               measurement runs per build (default 3); the figures are medians.
          --levels N             level changes per run (default 20).
        Needs a display (DISPLAY) and Linux's /proc.
        """;

    // Older builds say "Scrivolo is running; ...", newer ones name their version before "is running".
    private const string Running = " is running; its data folder is ";
    private const string AutoplayFinished = "Autoplay finished";
    private const double WinSeconds = 1.0;
    private const double LevelSeconds = 0.5;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    // Ads are left out: an interstitial between two levels is not a level change, and a banner is not idle.
    private static readonly string[] NoAds = ["--ads", "fill=0"];
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(10);

    public static int Run(string[] args, TextWriter output)
    {
        var programs = new List<(string Name, string Folder)>();
        int runs = 3, levels = 20;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--program" when i + 1 < args.Length && args[i + 1].Split('=', 2) is [var name, var folder]:
                    programs.Add((name, Path.GetFullPath(folder)));
                    i++;
                    break;
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out runs) && runs > 0:
                    i++;
                    break;
                case "--levels" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out levels) && levels > 0:
                    i++;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var logs = Directory.CreateTempSubdirectory("scrivolo-window-figures-").FullName;
        if (programs.Count == 0)
            programs.Add(("this build", PublishThisProgram(Path.Combine(logs, "program"))));
        var results = programs.ToDictionary(p => p.Name, _ => new List<WindowRun>());
        for (var run = 1; run <= runs; run++)
        {
            foreach (var (name, folder) in programs)
            {
                output.WriteLine($"run {run} of {runs}: {name}");
                results[name].Add(Measure(folder, levels, Path.Combine(logs, $"{Slug(name)}-{run}")));
            }
        }
        Print(output, results, runs, levels);
        output.WriteLine($"The frame logs are in {logs}.");
        return 0;
    }

    private static WindowRun Measure(string program, int levels, string logPrefix)
    {
        var data = Directory.CreateTempSubdirectory("scrivolo-window-data-").FullName;
        try
        {
            var idleLog = logPrefix + "-idle.log";
            double idleLevel;
            using (var idle = RunningProgram.Start(program, ["--data-dir", data, "--frame-log", idleLog, .. NoAds]))
            {
                idle.WaitFor(Running, TimeSpan.FromMinutes(1));
                Thread.Sleep(Settle);
                idleLevel = Cores(idle);
                idle.Stop();
            }
            var cycleLog = logPrefix + "-levels.log";
            double idleWin;
            long peak;
            using (var cycle = RunningProgram.Start(program, ["--autoplay", (levels + 1).ToString(CultureInfo.InvariantCulture), "--frame-log", cycleLog, .. NoAds]))
            {
                cycle.WaitFor(AutoplayFinished, TimeSpan.FromMinutes(10));
                Thread.Sleep(TimeSpan.FromSeconds(1));
                idleWin = Cores(cycle);
                peak = cycle.PeakResidentBytes();
                cycle.Stop();
            }
            var first = FrameLogFile.Read(idleLog);
            var played = FrameLogFile.Read(cycleLog);
            var shown = played.Windows("level", LevelSeconds);
            return new WindowRun(
                first.FirstFrameSeconds ?? double.NaN,
                FrameStats.Of([.. shown.Take(1).SelectMany(w => w).Select(f => f.Work)]).Worst,
                idleLevel,
                idleWin,
                peak / (1024.0 * 1024.0),
                FrameStats.Of([.. played.Windows("win", WinSeconds).SelectMany(w => w).Select(f => f.Work)]),
                // The first level comes with the game scene taking over from the loading screen: counted on its own.
                FrameStats.Of([.. shown.Skip(1).SelectMany(w => w).Select(f => f.Work)]),
                StrokeStats.Of(first.FirstStroke() is { Count: > 0 } stroke ? stroke : played.FirstStroke()),
                played.Count("win"),
                played.Count("level"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Cores(RunningProgram program)
    {
        var before = program.CpuSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(Sample);
        return (program.CpuSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    private static void Print(TextWriter output, Dictionary<string, List<WindowRun>> results, int runs, int levels)
    {
        output.WriteLine();
        output.WriteLine($"Scrivolo in its window: medians of {runs} run(s), lowest to highest in brackets; {levels} level changes per run.");
        output.WriteLine($"Frame = update + draw + present; \"at the win\" is the win frame and the {WinSeconds:0.0} s after it, \"at a level change\" the first {LevelSeconds:0.0} s of the new level;");
        output.WriteLine($"the first level, which comes with the game scene taking over from the loading screen, is the \"game scene opening\" ({LevelSeconds:0.0} s).");
        var rows = new (string Label, Func<WindowRun, double> Value, string Format)[]
        {
            ("start-up to first frame (s)", r => r.FirstFrameSeconds, "0.00"),
            ("game scene opening: worst frame (ms)", r => r.SceneOpeningMs, "0.0"),
            ("idle CPU on level 1, 10 s (cores)", r => r.IdleLevelCores, "0.00"),
            ("idle CPU on a win screen, 10 s (cores)", r => r.IdleWinCores, "0.00"),
            ("peak resident memory (MB)", r => r.PeakResidentMb, "0"),
            ("at the win: worst frame (ms)", r => r.Win.Worst, "0.0"),
            ("at the win: 99th percentile (ms)", r => r.Win.P99, "0.0"),
            ("at the win: frames over 33 ms", r => r.Win.Over33, "0"),
            ("at a level change: worst frame (ms)", r => r.LevelChange.Worst, "0.0"),
            ("at a level change: 99th percentile (ms)", r => r.LevelChange.P99, "0.0"),
            ("at a level change: frames over 33 ms", r => r.LevelChange.Over33, "0"),
            ("first stroke: median update+draw (ms)", r => r.FirstStroke.MedianMs, "0.000"),
            ("first stroke: worst update+draw (ms)", r => r.FirstStroke.WorstMs, "0.000"),
            ("first stroke: growth per point (µs)", r => r.FirstStroke.MicrosecondsPerPoint, "0.00"),
            ("wins / level changes seen", r => r.Wins * 1000 + r.LevelChanges - 1, "wins"),
        };
        const int labelWidth = 42, cellWidth = 26;
        output.Write(new string(' ', labelWidth));
        foreach (var name in results.Keys)
            output.Write(name.PadLeft(cellWidth));
        output.WriteLine();
        foreach (var (label, value, format) in rows)
        {
            output.Write(label.PadRight(labelWidth));
            foreach (var list in results.Values)
                output.Write(Cell(list.Select(value).ToArray(), format).PadLeft(cellWidth));
            output.WriteLine();
        }
    }

    private static string Cell(double[] values, string format)
    {
        var c = CultureInfo.InvariantCulture;
        if (format == "wins")
            return string.Join(' ', values.Select(v => $"{(int)v / 1000}/{(int)v % 1000}"));
        var sorted = values.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        return sorted.Length == 1
            ? median.ToString(format, c)
            : $"{median.ToString(format, c)} ({sorted[0].ToString(format, c)}–{sorted[^1].ToString(format, c)})";
    }

    private static string Slug(string name) => string.Concat(name.Select(ch => char.IsLetterOrDigit(ch) ? ch : '-'));

    private static string PublishThisProgram(string folder)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Scrivolo.slnx")))
            root = root.Parent;
        if (root is null)
            throw new InvalidOperationException("The repository (Scrivolo.slnx) was not found above the benchmark's folder; give --program NAME=FOLDER.");
        var project = Path.Combine(root.FullName, "src", "Scrivolo");
        var publish = Process.Start(new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-o", folder, "-nologo", "-v", "q"]))!;
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException("The desktop program could not be published.");
        return folder;
    }
}
