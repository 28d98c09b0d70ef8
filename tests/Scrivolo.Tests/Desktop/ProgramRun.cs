using System.Diagnostics;

namespace Scrivolo.Tests.Desktop;

/// <summary>One run of the real desktop program, built beside the tests, with what it printed and its exit code.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>Runs the program to its end; <paramref name="display"/> replaces DISPLAY ("" removes it) when given.</summary>
    public static ProgramRun Start(IEnumerable<string> args, string? display = null) => Run(args, display, null);

    /// <summary>Runs the program, and once <paramref name="ready"/> has been written to its standard error, asks it to stop with SIGTERM.</summary>
    public static ProgramRun StartThenTerminate(IEnumerable<string> args, string ready) => Run(args, null, ready);

    private static ProgramRun Run(IEnumerable<string> args, string? display, string? terminateOnError)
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
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = terminateOnError is null ? process.StandardError.ReadToEndAsync() : TerminateOn(process, terminateOnError);
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Scrivolo {string.Join(' ', args)} did not finish within {Timeout}.");
        }
        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }

    private static async Task<string> TerminateOn(Process process, string ready)
    {
        var seen = new System.Text.StringBuilder();
        while (await process.StandardError.ReadLineAsync() is { } line)
        {
            seen.AppendLine(line);
            if (line.Contains(ready, StringComparison.Ordinal))
                Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        }
        return seen.ToString();
    }

    /// <summary>The non-empty lines written to standard error.</summary>
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
