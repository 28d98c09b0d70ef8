using System.Diagnostics;

namespace Scrivolo.Tests.Desktop;

/// <summary>One run of the real desktop program, built beside the tests, with what it printed and its exit code.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>Runs the program; <paramref name="display"/> replaces DISPLAY ("" removes it) when given.</summary>
    public static ProgramRun Start(IEnumerable<string> args, string? display = null)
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
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Scrivolo {string.Join(' ', args)} did not finish within {Timeout}.");
        }
        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The non-empty lines written to standard error.</summary>
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
