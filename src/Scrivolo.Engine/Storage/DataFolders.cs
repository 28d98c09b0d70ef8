namespace Scrivolo.Engine.Storage;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DataFolders
{
    /// <summary>
    /// Linux: $XDG_DATA_HOME/scrivolo (default ~/.local/share/scrivolo); Windows: %APPDATA%\Scrivolo;
    /// macOS: ~/Library/Application Support/Scrivolo.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Scrivolo");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Scrivolo");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, "scrivolo");
    }
}
