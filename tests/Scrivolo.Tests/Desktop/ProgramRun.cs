using System.Diagnostics;

namespace Scrivolo.Tests.Desktop;

/// <summary>One run of the real desktop program, built beside the tests, with what it printed and its exit code.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs the program to its end; <paramref name="display"/> replaces DISPLAY ("" removes it) when given, and
    /// <paramref name="environment"/> sets further variables.
    /// </summary>
    public static ProgramRun Start(IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string>? environment = null) =>
        Run(args, display, environment, null, null);

    /// <summary>Runs the program, and once <paramref name="ready"/> has been written to its standard error, asks it to stop with SIGTERM.</summary>
    public static ProgramRun StartThenTerminate(IEnumerable<string> args, string ready) => Run(args, null, null, ready, null);

    /// <summary>Runs the program, and as soon as <paramref name="ready"/> holds (it is asked every few milliseconds), asks it to stop with SIGTERM.</summary>
    public static ProgramRun StartThenTerminateWhen(IEnumerable<string> args, Func<bool> ready) => Run(args, null, null, null, ready);

    /// <summary>How to start the program built beside the tests; <paramref name="display"/> and <paramref name="environment"/> as for <see cref="Start"/>.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Scrivolo.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (display is not null)
        {
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (display.Length == 0)
                start.Environment.Remove("DISPLAY");
            else
                start.Environment["DISPLAY"] = display;
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return start;
    }

    private static ProgramRun Run(IEnumerable<string> args, string? display, IReadOnlyDictionary<string, string>? environment, string? terminateOnError, Func<bool>? terminateWhen)
    {
        using var process = Process.Start(StartInfo(args, display, environment)) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = terminateOnError is null ? process.StandardError.ReadToEndAsync() : TerminateOn(process, terminateOnError);
        if (terminateWhen is not null)
            TerminateWhen(process, terminateWhen);
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Scrivolo {string.Join(' ', args)} did not finish within {Timeout}.");
        }
        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }

    private static void TerminateWhen(Process process, Func<bool> ready)
    {
        var waited = Stopwatch.StartNew();
        while (!ready() && !process.HasExited && waited.Elapsed < Timeout)
            Thread.Sleep(5);
        if (!process.HasExited)
            Terminate(process);
    }

    /// <summary>Asks <paramref name="process"/> to stop with SIGTERM, as a desktop session's end would.</summary>
    public static void Terminate(Process process) =>
        Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    private static async Task<string> TerminateOn(Process process, string ready)
    {
        var seen = new System.Text.StringBuilder();
        while (await process.StandardError.ReadLineAsync() is { } line)
        {
            seen.AppendLine(line);
            if (line.Contains(ready, StringComparison.Ordinal))
                Terminate(process);
        }
        return seen.ToString();
    }

    /// <summary>The non-empty lines written to standard error.</summary>
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
