/*
 * Compares the version the program prints with the one in Directory.Build.props, and checks how
 * install and uninstall parse beside other options. ProjectVersion climbs from the test binaries
 * to find that file, and WindowTests calls it too, to match the running game's log line.
 */
using System.Xml.Linq;
using Scrivolo.Desktop.CommandLine;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>The version is set in one place, Directory.Build.props, and the program says that one.</summary>
public sealed class VersionTests
{
    /// <summary>The version as the project sets it.</summary>
    public static string ProjectVersion()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var props = Path.Combine(dir.FullName, "Directory.Build.props");
            // Both files must lie in the same folder, so a Directory.Build.props without the
            // solution beside it is passed over. Single throws unless there is exactly one Version
            // element.
            if (File.Exists(props) && File.Exists(Path.Combine(dir.FullName, "Scrivolo.slnx")))
                return XDocument.Load(props).Descendants("Version").Single().Value;
        }
        throw new InvalidOperationException("The tests run outside the repository: no Directory.Build.props above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Version_prints_the_projects_version_and_nothing_else()
    {
        var run = ProgramRun.Start(["--version"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Scrivolo {ProjectVersion()}\n", run.Output);
        Assert.Equal("", run.Error);
    }

    [Theory]
    [InlineData("install")]
    [InlineData("uninstall")]
    public void Install_and_uninstall_are_commands_of_their_own(string word)
    {
        var command = word == "install" ? LaunchCommand.InstallLauncher : LaunchCommand.UninstallLauncher;
        Assert.Equal(command, CommandLineParser.Parse([word]).Command);
        var refused = Assert.Throws<UsageException>(() => CommandLineParser.Parse([word, "--data-dir", "/tmp/d"]));
        Assert.Equal($"\"{word}\" takes no options; see --help.", refused.Message);
        // Unlike --data-dir, --version is accepted beside either word.
        Assert.True(CommandLineParser.Parse([word, "--version"]).ShowVersion);
    }
}
