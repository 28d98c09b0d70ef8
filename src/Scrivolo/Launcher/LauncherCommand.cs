namespace Scrivolo.Desktop.Launcher;

/// <summary>"Scrivolo install" and "Scrivolo uninstall": the launcher entry of this copy of the program, for the current user.</summary>
internal static class LauncherCommand
{
    /// <summary>Exit codes: 0 done, 1 refused or failed (told in one sentence on <paramref name="error"/>).</summary>
    public static int Install(TextWriter output, TextWriter error) =>
        Run("installed", output, error, installer => installer.Install(LauncherLayout.Files(ProgramCommand.Current(), ProgramVersion.Text)));

    public static int Uninstall(TextWriter output, TextWriter error) => Run("removed", output, error, installer => installer.Uninstall());

    private static int Run(string done, TextWriter output, TextWriter error, Action<LauncherInstaller> act)
    {
        if (!OperatingSystem.IsLinux())
        {
            error.WriteLine("The launcher entry is for Linux desktops; elsewhere start Scrivolo from its folder.");
            return 1;
        }
        try
        {
            act(new LauncherInstaller(new LinkFreeTree(LauncherLayout.DataRoot()), output));
            return 0;
        }
        catch (LauncherException e)
        {
            error.WriteLine(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The launcher entry could not be {done}: {e.Message}");
        }
        return 1;
    }
}
