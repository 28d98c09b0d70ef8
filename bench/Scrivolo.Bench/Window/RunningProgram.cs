using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Scrivolo.Bench.Window;

/// <summary>The desktop program (or the bare window it is measured against) started for a measurement: waits for lines it writes, reads its CPU time and memory from /proc.</summary>
internal sealed partial class RunningProgram : IDisposable
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly object gate = new();

    private RunningProgram(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public static RunningProgram Start(string programFolder, IEnumerable<string> args, string assembly = "Scrivolo.dll")
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(programFolder, assembly));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return new RunningProgram(Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start."));
    }

    /// <summary>Waits until the program has written a line containing <paramref name="text"/>.</summary>
    public void WaitFor(string text, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < timeout)
        {
            lock (gate)
                if (lines.Exists(l => l.Contains(text, StringComparison.Ordinal)))
                    return;
            if (process.HasExited)
                throw new InvalidOperationException($"Scrivolo ended before writing \"{text}\":\n{Output}");
            Thread.Sleep(20);
        }
        throw new TimeoutException($"Scrivolo did not write \"{text}\" within {timeout}:\n{Output}");
    }

    /// <summary>Processor seconds used so far by every thread of the program.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        // The fields after the command name, which may itself hold spaces, start at the third field.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / (double)sysconf(ClockTicksName);
    }

    /// <summary>The most memory the program has had resident so far, in bytes.</summary>
    public long PeakResidentBytes()
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    /// <summary>Asks the program to close the way its window's close button does, and waits for it.</summary>
    public void Stop()
    {
        if (process.HasExited)
            return;
        Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!process.WaitForExit(ExitTimeout))
            throw new TimeoutException("Scrivolo did not close after SIGTERM.");
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private string Output
    {
        get
        {
            lock (gate)
                return string.Join('\n', lines);
        }
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (gate)
            lines.Add(line);
    }

    private const int ClockTicksName = 2;

    [LibraryImport("libc", SetLastError = true)]
    private static partial long sysconf(int name);
}
