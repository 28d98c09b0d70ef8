using Scrivolo.Desktop.CommandLine;
using Scrivolo.Desktop.Window;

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
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(Usage.Text);
            return 0;
        }
        return GameWindow.Run(options);
    }
}
