/*
 * Turns the command line into one action and its result into the process's exit code. Main parses
 * the arguments first, answers help and version itself, and otherwise hands over to the one runner
 * that matches the command. The runners get the console's streams passed in, and what they return
 * becomes the exit code unchanged.
 */
using Scrivolo.Core;
using Scrivolo.Desktop.CommandLine;
using Scrivolo.Desktop.Launcher;
using Scrivolo.Desktop.Sheet;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Screens;
using Scrivolo.Services.Analytics;

namespace Scrivolo.Desktop;

internal static class Program
{
    /// <summary>Exit codes: 0 done, 1 the program could not do what was asked, 2 the command line was wrong.</summary>
    private static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (UsageException e)
        {
            // Bad usage goes to standard error, which keeps standard output free for a command's
            // real result.
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(Usage.Text);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Scrivolo {ProgramVersion.Text}");
            return 0;
        }
        // A command without an arm of its own opens the game window, so a new LaunchCommand needs
        // an arm here. LevelSheet takes SheetPath as already set by the parser.
        return options.Command switch
        {
            LaunchCommand.VerifyLevels => LevelVerifier.Run(Console.Out),
            LaunchCommand.SafeArea => SafeAreaReport.Run(Console.Out),
            LaunchCommand.JudgeStrokes => StrokeBatchJudge.Run(Console.OpenStandardInput(), Console.OpenStandardOutput(), Console.Error),
            LaunchCommand.LevelSheet => ContactSheet.Run(options.SheetPath!, options.SheetLevels, options.SheetLarge, Console.Out, Console.Error),
            LaunchCommand.AnalyticsReport => AnalyticsReport.Run(
                new DataFiles(options.DataDir ?? DataFolders.Default(), new SystemClock()), options.ReportPng, Console.Out, Console.Error),
            LaunchCommand.InstallLauncher => LauncherCommand.Install(Console.Out, Console.Error),
            LaunchCommand.UninstallLauncher => LauncherCommand.Uninstall(Console.Out, Console.Error),
            _ => GameWindow.Run(options),
        };
    }
}
