using System.Text;
using Scrivolo.Desktop.Rendering;
using SkiaSharp;

namespace Scrivolo.Desktop.Launcher;

/// <summary>
/// Where the launcher entry lives for the current user, following the XDG conventions: the entry in
/// applications/, the icon in the hicolor theme at every size and as SVG, all below $XDG_DATA_HOME
/// (~/.local/share when it is not set or not an absolute path).
/// </summary>
internal static class LauncherLayout
{
    public const string EntryPath = "applications/" + DesktopEntry.Id + ".desktop";

    /// <summary>The list of what install wrote, kept with the game's own data.</summary>
    public const string RecordPath = "scrivolo/launcher-files.txt";

    public static string IconPath(int size) => $"icons/hicolor/{size}x{size}/apps/{DesktopEntry.Id}.png";

    public const string ScalableIconPath = "icons/hicolor/scalable/apps/" + DesktopEntry.Id + ".svg";

    /// <summary>Every file install may write, so uninstall never removes anything else, whatever its record says.</summary>
    public static IReadOnlySet<string> KnownFiles { get; } =
        AppIcon.Sizes.Select(IconPath).Append(ScalableIconPath).Append(EntryPath).ToHashSet(StringComparer.Ordinal);

    public static string DataRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new LauncherException("Neither XDG_DATA_HOME nor HOME says where this user's data folder is.");
        return Path.Combine(home, ".local", "share");
    }

    /// <summary>The files for this copy of the program: the icons first, so the entry never names an icon that is not there yet.</summary>
    public static IReadOnlyList<LauncherFile> Files(ProgramCommand command, string version)
    {
        var entry = DesktopEntry.Text(command, version);
        var (bitmaps, error) = AppIcon.Render();
        if (bitmaps is null)
            throw new LauncherException($"No launcher entry was written: {error}.");
        var files = new List<LauncherFile>();
        for (var i = 0; i < bitmaps.Length; i++)
        {
            using var bitmap = bitmaps[i];
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            files.Add(new LauncherFile(IconPath(AppIcon.Sizes[i]), png.ToArray()));
        }
        files.Add(new LauncherFile(ScalableIconPath, File.ReadAllBytes(AppIcon.SvgPath)));
        files.Add(new LauncherFile(EntryPath, new UTF8Encoding(false).GetBytes(entry)));
        return files;
    }
}
