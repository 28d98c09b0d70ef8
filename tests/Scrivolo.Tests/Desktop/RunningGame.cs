using System.Diagnostics;
using System.Text;

namespace Scrivolo.Tests.Desktop;

/// <summary>The real program playing in its window while a test drives it; disposing kills what is still running.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromMinutes(1);

    private readonly Process process;
    private readonly StringBuilder error = new();

    private RunningGame(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (error)
                error.AppendLine(line.Data);
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int Id => process.Id;

    /// <summary>What the program has written to its standard error so far.</summary>
    public string Error
    {
        get
        {
            lock (error)
                return error.ToString();
        }
    }

    public static RunningGame Start(IEnumerable<string> args) =>
        new(Process.Start(ProgramRun.StartInfo(args)) ?? throw new InvalidOperationException("dotnet did not start."));

    /// <summary>Asks the program to close as a desktop session's end would (SIGTERM); returns its exit code.</summary>
    public int Terminate()
    {
        if (!process.HasExited)
            ProgramRun.Terminate(process);
        if (!process.WaitForExit(ExitTimeout))
            throw new TimeoutException($"The game did not close within {ExitTimeout} of the terminate signal.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
