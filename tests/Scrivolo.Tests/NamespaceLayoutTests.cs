/*
 * Checks that each C# file under three project folders declares the namespace its folder path
 * spells out. The test finds the repository from the test binaries, builds the expected name per
 * file and gathers every mismatch, so one failure lists them all.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace Scrivolo.Tests;

/// <summary>A folder is a namespace: a reader finds a type from its namespace, and a move shows in both.</summary>
public sealed partial class NamespaceLayoutTests
{
    [Theory]
    [InlineData("src/Scrivolo.Game", "Scrivolo")]
    [InlineData("src/Scrivolo.Engine", "Scrivolo.Engine")]
    [InlineData("src/Scrivolo", "Scrivolo.Desktop")]
    public void Every_source_file_declares_the_namespace_of_its_folder(string project, string rootNamespace)
    {
        var folder = Path.Combine(RepositoryRoot(), project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!);
            // Only the first folder below the project is compared, so a bin or obj deeper down is
            // still checked.
            if (relative.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj")
                continue;
            var expected = relative == "." ? rootNamespace : rootNamespace + "." + relative.Replace(Path.DirectorySeparatorChar, '.');
            // The pattern needs the closing semicolon, so a file with a block namespace or none
            // yields an empty name and is reported.
            var declared = FileNamespace().Match(File.ReadAllText(file)).Groups[1].Value;
            // Folders are lower case, namespaces PascalCase: screens/levellist is Scrivolo.Screens.LevelList.
            if (!string.Equals(declared, expected, StringComparison.OrdinalIgnoreCase))
                wrong.Add($"{Path.GetRelativePath(folder, file)} declares \"{declared}\", its folder asks for \"{expected}\"");
        }
        Assert.Empty(wrong);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the binaries' folder until the solution file appears; Parent is null above
        // the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Scrivolo.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Scrivolo.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();
}
