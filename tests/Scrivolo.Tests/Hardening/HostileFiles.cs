using System.Diagnostics;

namespace Scrivolo.Tests.Hardening;

/// <summary>What a hostile data folder holds in place of a file: links, pipes, devices; and a folder that cannot be written.</summary>
internal static class HostileFiles
{
    /// <summary>Plants <paramref name="kind"/> at <paramref name="path"/>; <paramref name="limit"/> is the reader's limit in bytes.</summary>
    public static void Plant(HostileFileKind kind, string path, int limit)
    {
        switch (kind)
        {
            case HostileFileKind.LinkToEndless:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case HostileFileKind.Pipe:
                MakePipe(path);
                break;
            default:
                File.WriteAllBytes(path, Enumerable.Repeat((byte)' ', limit + 1).ToArray());
                break;
        }
    }

    public static void MakePipe(string path) => Run("mkfifo", path);

    /// <summary>
    /// Runs <paramref name="read"/> and fails the test if it has not returned within a few seconds: a reader that
    /// waits on a pipe would otherwise hang the run. A reader stuck on one of <paramref name="pipes"/> is let go
    /// before the failure is reported, so the test process can end.
    /// </summary>
    public static T Within<T>(Func<T> read, params string[] pipes)
    {
        var task = Task.Run(read);
        if (task.Wait(TimeSpan.FromSeconds(10)))
            return task.Result;
        foreach (var pipe in pipes.Where(File.Exists))
            using (new FileStream(pipe, FileMode.Open, FileAccess.Write))
            {
            }
        throw new TimeoutException("The reader was still waiting after 10 s: it opened a pipe.");
    }

    /// <summary>
    /// Makes <paramref name="folder"/> read-only until disposed, also for root (which ignores permissions): as root
    /// the folder is made immutable. Fails the test when this machine cannot do either.
    /// </summary>
    public static IDisposable ReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Read-only folders are made the Unix way.");
        var root = Environment.UserName == "root";
        if (root)
            Run("chattr", "+i", folder);
        else
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var undo = new Undo(() =>
        {
            if (OperatingSystem.IsWindows())
                return;
            if (root)
                Run("chattr", "-i", folder);
            else
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        });
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return undo;
        }
        undo.Dispose();
        throw new InvalidOperationException($"{folder} could not be made read-only on this machine.");
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })
            ?? throw new InvalidOperationException($"{program} did not start.");
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
