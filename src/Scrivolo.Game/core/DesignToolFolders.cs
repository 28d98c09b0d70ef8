namespace Scrivolo.Core;

/// <summary>
/// Where the level design tool writes: the recorded gesture templates, and the assets folder whose level catalogues
/// it reads and saves back with the designer's template notes.
/// </summary>
public sealed record DesignToolFolders(string Templates, string Assets)
{
    /// <summary>
    /// The authoring copy of the content under the working directory (the repository root with dotnet run):
    /// templates in assets/GestureSet/Templates, unless <paramref name="templates"/> names another folder.
    /// </summary>
    public static DesignToolFolders InWorkingDirectory(string? templates = null)
    {
        var assets = Path.GetFullPath("assets");
        return new DesignToolFolders(
            Path.GetFullPath(templates ?? Path.Combine(assets, "GestureSet", "Templates")),
            assets);
    }
}
