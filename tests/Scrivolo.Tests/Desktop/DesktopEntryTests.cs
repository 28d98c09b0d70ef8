/*
 * Builds launcher entries for awkward program paths and reads them back through DesktopEntryText,
 * so that writing and then parsing must return the original command. Where desktop-file-validate
 * is on the PATH, the same text is also written to a temporary file and judged by that tool. Paths
 * with control characters must be refused with a LauncherException instead.
 */
using System.Diagnostics;
using Scrivolo.Desktop.Launcher;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>The launcher entry as desktops read it: it starts exactly this program, wherever it lies, and passes desktop-file-validate.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-entry-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("/opt/games/Scrivolo/Scrivolo", null)]
    [InlineData("/home/a player/My Games/Scrivolo", null)]
    [InlineData("/tmp/it's \"quoted\"/Scrivolo", null)]
    [InlineData("/tmp/back\\slash\\/Scrivolo", null)]
    [InlineData("/tmp/$HOME `id` 100%/Scrivolo", null)]
    [InlineData("/usr/share/dotnet/dotnet", "/home/a player/Scrivolo build/Scrivolo.dll")]
    public void Exec_starts_exactly_this_program_however_odd_its_path(string executable, string? assembly)
    {
        // Without an assembly the command is the executable alone; with one, as in the dotnet row,
        // it is the host followed by the assembly.
        var command = new ProgramCommand(executable, assembly);

        var lines = DesktopEntry.Text(command, "1.0.0").Split('\n');

        Assert.Equal(command.Arguments, DesktopEntryText.ExecArguments(lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))));
        // TryExec names only the executable and has no argument quoting, so undoing the string
        // escapes is enough. Running it through ExecArguments would split a path at its spaces.
        Assert.Equal(executable, DesktopEntryText.Unescape(lines.Single(l => l.StartsWith("TryExec=", StringComparison.Ordinal))["TryExec=".Length..]));
        if (Validator() is not { } validator)
        {
            // CI installs desktop-file-utils; only a developer's machine without it checks the quoting alone.
            Assert.NotEqual("true", Environment.GetEnvironmentVariable("CI"));
            return;
        }
        var file = Path.Combine(folder, DesktopEntry.Id + ".desktop");
        File.WriteAllText(file, DesktopEntry.Text(command, "1.0.0"));
        var (code, said) = Run(validator, file);
        // Warnings fail the test as well: the tool must exit with 0 and print nothing on either
        // stream.
        Assert.True(code == 0 && said.Length == 0, $"desktop-file-validate: {said}");
    }

    [Theory]
    [InlineData("/tmp/new\nline/Scrivolo")]
    [InlineData("/tmp/tab\there/Scrivolo")]
    public void A_path_an_entry_cannot_carry_is_refused_in_one_sentence(string executable)
    {
        var refused = Assert.Throws<LauncherException>(() => DesktopEntry.Text(new ProgramCommand(executable, null), "1.0.0"));

        // The first path contains a line break itself, so a message that quoted the path raw would
        // fail here.
        Assert.DoesNotContain("\n", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes the first match in PATH order, or null when no folder has the tool or PATH is unset.
    /// </summary>
    private static string? Validator() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "desktop-file-validate")).FirstOrDefault(File.Exists);

    private static (int Code, string Said) Run(string tool, string file)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, [file]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var said = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, said.Trim());
    }
}
