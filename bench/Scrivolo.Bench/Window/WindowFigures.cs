/*
 * Parses the options, then runs each build several times and prints one table of the collected
 * figures. Run hands each build to Measure once per round. Measure starts the program as separate
 * processes, one after another, each stopped before the next begins so that they do not compete
 * for the processor. Processor and memory figures are sampled while a process is alive; frame
 * figures come from its log after it has exited. Each pass yields one WindowRun, and Print reduces
 * the lists of them to medians through Cell. Nothing is printed as a result until every run has
 * succeeded.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Scrivolo.Bench.Window;

/// <summary>
/// Measures the desktop program in its real window: start-up to the first frame, idle processor use on the first
/// level, on an animated level and on a win screen, peak resident memory idle and while it plays levels by itself
/// (--autoplay), and the frames at each win and level change, from its own frame log (--frame-log). Several builds
/// given with --program are measured in turns, so they meet the same machine; a bare window of the same libraries
/// (--floor) is measured beside each, so the game's own share of memory and processor shows.
/// </summary>
internal static class WindowFigures
{
    private const string Usage = """
        Usage: window [--program NAME=FOLDER]... [--floor FOLDER] [--runs N] [--levels N] [--animated N]
          --program NAME=FOLDER  a build of the desktop program (the folder holding Scrivolo.dll); may be repeated.
                                 Without it, this repository's program is published (as it ships) and measured.
          --floor FOLDER         a build of the bare window (the folder holding WindowFloor.dll), measured beside
                                 each build: its idle processor use and peak memory are what the stack costs alone.
          --runs N               measurement runs per build (default 3); the figures are medians.
          --levels N             level changes per run (default 20).
          --animated N           the level, one that moves by itself, whose idle processor use is measured (default 4).
        Needs a display (DISPLAY) and Linux's /proc.
        """;

    // Older builds say "Scrivolo is running; ...", newer ones name their version before "is running".
    private const string Running = " is running; its data folder is ";
    /// <summary>
    /// WaitFor looks for this as an exact, case-sensitive part of an output line, so it must change
    /// together with the program's own wording. A mismatch shows only as a timeout or as an early
    /// exit.
    /// </summary>
    private const string AutoplayFinished = "Autoplay finished";
    /// <summary>
    /// Window lengths in seconds of frame-log time. They choose the frames and also appear in the
    /// printed heading, so the two stay in step.
    /// </summary>
    private const double WinSeconds = 1.0;
    private const double LevelSeconds = 0.5;
    /// <summary>
    /// Pause before an idle sample, so that start-up work does not count as idle use.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    // Ads are left out: an interstitial between two levels is not a level change, and a banner is not idle.
    private static readonly string[] NoAds = ["--ads", "fill=0"];
    /// <summary>
    /// Length of each idle sample. The row labels in Print spell out "10 s" as text and have to be
    /// edited along with it.
    /// </summary>
    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(10);

    private const string FloorAssembly = "WindowFloor.dll";

    /// <summary>
    /// Returns 0 after printing the table and 2 for arguments it cannot use. Exceptions from a
    /// measurement pass through, and then no table is printed, though the frame logs written so far
    /// stay on disk.
    /// </summary>
    public static int Run(string[] args, TextWriter output)
    {
        var programs = new List<(string Name, string Folder)>();
        string? floor = null;
        int runs = 3, levels = 20, animated = 4;
        // A case matches only if its value is present and valid; otherwise the argument falls to
        // the default and ends the run. "--runs 0" parses but fails the range test, so it prints
        // the usage. TryParse overwrites the default with 0 on failure, which does no harm because
        // the method then returns.
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Splitting into at most two parts lets the folder itself contain "=":
                // "new=/tmp/a=b" gives the name "new" and the folder "/tmp/a=b".
                case "--program" when i + 1 < args.Length && args[i + 1].Split('=', 2) is [var name, var folder]:
                    programs.Add((name, Path.GetFullPath(folder)));
                    i++;
                    break;
                case "--floor" when i + 1 < args.Length && File.Exists(Path.Combine(args[i + 1], FloorAssembly)):
                    floor = Path.GetFullPath(args[++i]);
                    break;
                case "--animated" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out animated) && animated > 0:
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
        // Names are the keys here and the column headings later, so each must be distinct:
        // ToDictionary throws on a repeated one.
        var results = programs.ToDictionary(p => p.Name, _ => new List<WindowRun>());
        for (var run = 1; run <= runs; run++)
        {
            foreach (var (name, folder) in programs)
            {
                output.WriteLine($"run {run} of {runs}: {name}");
                results[name].Add(Measure(folder, floor, levels, animated, Path.Combine(logs, $"{Slug(name)}-{run}")));
            }
        }
        Print(output, results, runs, levels, animated, floor is not null);
        output.WriteLine($"The frame logs are in {logs}.");
        return 0;
    }

    /// <summary>
    /// Makes one WindowRun from up to four processes: the floor, an idle first level, an idle
    /// animated level and an autoplay session. Without a floor its two figures are NaN, which stay
    /// out of the table because Print then omits the floor rows.
    /// </summary>
    private static WindowRun Measure(string program, string? floor, int levels, int animated, string logPrefix)
    {
        var data = Directory.CreateTempSubdirectory("scrivolo-window-data-").FullName;
        var animatedData = Directory.CreateTempSubdirectory("scrivolo-window-data-").FullName;
        try
        {
            var (floorCores, floorPeak) = floor is null ? (double.NaN, double.NaN) : MeasureFloor(floor);
            // Only the idle and autoplay processes keep a log. The prefix holds build name and run
            // number, as in "this-build-1-idle.log", so runs do not overwrite each other.
            var idleLog = logPrefix + "-idle.log";
            double idleLevel;
            double idlePeak;
            using (var idle = RunningProgram.Start(program, ["--data-dir", data, "--frame-log", idleLog, .. NoAds]))
            {
                idle.WaitFor(Running, TimeSpan.FromMinutes(1));
                Thread.Sleep(Settle);
                idleLevel = Cores(idle);
                // Must be read before Stop, since the process's /proc entry goes away with it. It
                // is a high-water mark, so one late reading covers start-up too.
                idlePeak = Megabytes(idle.PeakResidentBytes());
                idle.Stop();
            }
            double idleAnimated;
            // The progress has to be in place before the program starts, so that it opens on the
            // wanted level.
            File.WriteAllText(Path.Combine(animatedData, "preferences.json"), ProgressAt(animated));
            using (var moving = RunningProgram.Start(program, ["--data-dir", animatedData, .. NoAds]))
            {
                moving.WaitFor(Running, TimeSpan.FromMinutes(1));
                Thread.Sleep(Settle);
                idleAnimated = Cores(moving);
                moving.Stop();
            }
            var cycleLog = logPrefix + "-levels.log";
            double idleWin;
            long peak;
            // One level more than the changes asked for, because the first one is set apart as the
            // scene opening: 20 changes need 21 levels.
            using (var cycle = RunningProgram.Start(program, ["--autoplay", (levels + 1).ToString(CultureInfo.InvariantCulture), "--frame-log", cycleLog, .. NoAds]))
            {
                cycle.WaitFor(AutoplayFinished, TimeSpan.FromMinutes(10));
                // Lets the last win's activity pass before idle use is sampled.
                Thread.Sleep(TimeSpan.FromSeconds(1));
                idleWin = Cores(cycle);
                peak = cycle.PeakResidentBytes();
                cycle.Stop();
            }
            // Both processes have exited by now, so the logs are no longer being written.
            var first = FrameLogFile.Read(idleLog);
            var played = FrameLogFile.Read(cycleLog);
            var shown = played.Windows("level", LevelSeconds);
            // The first nine arguments are all doubles matched by position, so a swapped pair
            // would still compile. A log without the wanted marks gives zeros, not an error; the
            // win and level counts at the end show whether the frame figures rest on anything. The
            // stroke comes from the idle log if one was drawn there, otherwise from autoplay.
            return new WindowRun(
                first.FirstFrameSeconds ?? double.NaN,
                FrameStats.Of([.. shown.Take(1).SelectMany(w => w).Select(f => f.Work)]).Worst,
                idleLevel,
                idleAnimated,
                idleWin,
                idlePeak,
                Megabytes(peak),
                floorCores,
                floorPeak,
                FrameStats.Of([.. played.Windows("win", WinSeconds).SelectMany(w => w).Select(f => f.Work)]),
                // The first level comes with the game scene taking over from the loading screen: counted on its own.
                FrameStats.Of([.. shown.Skip(1).SelectMany(w => w).Select(f => f.Work)]),
                StrokeStats.Of(first.FirstStroke() is { Count: > 0 } stroke ? stroke : played.FirstStroke()),
                played.Count("win"),
                played.Count("level"));
        }
        finally
        {
            // Runs after failures as well; the using blocks have ended the processes by then. The
            // frame logs live in another folder and are kept.
            Directory.Delete(data, recursive: true);
            Directory.Delete(animatedData, recursive: true);
        }
    }

    // The bare window draws for as long as it is told, then closes by itself.
    private static (double Cores, double PeakMb) MeasureFloor(string floor)
    {
        // 3 s of settling, 10 s of sampling and 5 s to spare make 18 s. The window has to outlive
        // the sample, because Cores reads its /proc entry at the end.
        var seconds = (Settle + Sample + TimeSpan.FromSeconds(5)).TotalSeconds.ToString(CultureInfo.InvariantCulture);
        using var bare = RunningProgram.Start(floor, [seconds], FloorAssembly);
        Thread.Sleep(Settle);
        var cores = Cores(bare);
        var peak = Megabytes(bare.PeakResidentBytes());
        bare.Stop();
        return (cores, peak);
    }

    // A saved progress that opens the game on the given level of the normal set, as a returning player sees it.
    private static string ProgressAt(int level)
    {
        // The progress is serialized twice: the inner JSON becomes a plain string value inside the
        // outer preferences document.
        var progress = JsonSerializer.Serialize(new Dictionary<string, object> { ["level"] = level, ["levelHw"] = 1, ["coin"] = 0, ["gem"] = 0, ["hint"] = 0, ["pencilIdCurrent"] = 1, ["pencilDrawList"] = Array.Empty<int>() });
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["ints"] = new Dictionary<string, int> { ["Session_Open"] = 3 },
            ["floats"] = new Dictionary<string, float>(),
            ["strings"] = new Dictionary<string, string> { ["SavedPlayerData"] = progress },
        });
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>
    /// Average number of processor cores kept busy, blocking for the whole sample: 2.5 processor
    /// seconds over 10 s is 0.25. Several busy threads can take it above 1. Dividing by the
    /// measured time, not by Sample, allows for a sleep that overruns.
    /// </summary>
    private static double Cores(RunningProgram program)
    {
        var before = program.CpuSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(Sample);
        return (program.CpuSeconds() - before) / clock.Elapsed.TotalSeconds;
    }

    private static void Print(TextWriter output, Dictionary<string, List<WindowRun>> results, int runs, int levels, int animated, bool withFloor)
    {
        output.WriteLine();
        output.WriteLine($"Scrivolo in its window: medians of {runs} run(s), lowest to highest in brackets; {levels} level changes per run.");
        output.WriteLine($"Frame = update + draw + present; \"at the win\" is the win frame and the {WinSeconds:0.0} s after it, \"at a level change\" the first {LevelSeconds:0.0} s of the new level;");
        output.WriteLine($"the first level, which comes with the game scene taking over from the loading screen, is the \"game scene opening\" ({LevelSeconds:0.0} s).");
        if (withFloor)
            output.WriteLine("The floor is the bare window of the same libraries, measured beside each run; \"own\" is the game's figure less the floor's.");
        // Differences and ratios are taken within each run before the median. Peaks of 200, 210
        // and 230 against floors of 100, 130 and 140 give 100, 80 and 90, so the row shows 90,
        // although the two medians differ by 80.
        var floorRows = new (string Label, Func<WindowRun, double> Value, string Format)[]
        {
            ("floor: idle CPU, 10 s (cores)", r => r.FloorCores, "0.00"),
            ("floor: peak resident memory (MB)", r => r.FloorPeakMb, "0"),
            ($"idle CPU on level {animated} against the floor (x)", r => r.IdleAnimatedCores / r.FloorCores, "0.00"),
            ("own memory idle on level 1 (MB)", r => r.IdlePeakMb - r.FloorPeakMb, "0"),
            ("own memory while playing (MB)", r => r.PeakResidentMb - r.FloorPeakMb, "0"),
        };
        // The last row packs two counts into one number for Cell to unpack: 21 wins and 21 levels
        // become 21020, shown as "21/20". This holds for 0 to 999 level changes. "wins" is a
        // marker for Cell, not a number format.
        var rows = new (string Label, Func<WindowRun, double> Value, string Format)[]
        {
            ("start-up to first frame (s)", r => r.FirstFrameSeconds, "0.00"),
            ("game scene opening: worst frame (ms)", r => r.SceneOpeningMs, "0.0"),
            ("idle CPU on level 1, 10 s (cores)", r => r.IdleLevelCores, "0.00"),
            ($"idle CPU on level {animated}, animated, 10 s (cores)", r => r.IdleAnimatedCores, "0.00"),
            ("idle CPU on a win screen, 10 s (cores)", r => r.IdleWinCores, "0.00"),
            ("peak resident memory idle on level 1 (MB)", r => r.IdlePeakMb, "0"),
            ("peak resident memory while playing (MB)", r => r.PeakResidentMb, "0"),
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
        // Headings come from Keys and cells from Values, which a dictionary enumerates in the same
        // order, so each column stays under its name.
        output.Write(new string(' ', labelWidth));
        foreach (var name in results.Keys)
            output.Write(name.PadLeft(cellWidth));
        output.WriteLine();
        foreach (var (label, value, format) in withFloor ? [.. rows, .. floorRows] : rows)
        {
            output.Write(label.PadRight(labelWidth));
            foreach (var list in results.Values)
                output.Write(Cell(list.Select(value).ToArray(), format).PadLeft(cellWidth));
            output.WriteLine();
        }
    }

    /// <summary>
    /// Values of 12, 10 and 11 become "11 (10–12)", and a single value stands without brackets.
    /// With an even count the upper of the two middle values is taken. NaN sorts below every
    /// number, so a run without a first-frame time appears as the low end.
    /// </summary>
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

    /// <summary>
    /// Keeps separators and other punctuation in a build's name out of its log file names: "this
    /// build" becomes "this-build".
    /// </summary>
    private static string Slug(string name) => string.Concat(name.Select(ch => char.IsLetterOrDigit(ch) ? ch : '-'));

    /// <summary>
    /// Climbs from the benchmark's own folder to the one holding the solution file, so it works
    /// from any build output inside the repository. Publishing goes into the given folder, which is
    /// returned for use like a --program folder; a failed publish throws before anything is
    /// measured.
    /// </summary>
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
