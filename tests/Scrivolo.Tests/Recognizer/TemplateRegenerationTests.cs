/*
 * Keeps the stored gesture templates and their generator in step. Both tests let TemplateSet.Write
 * fill a temporary folder: one compares the result with the shipped files, the other checks what
 * happens to files already there. TemplateSet.IsGenerated tells the two kinds of template apart by
 * file name.
 */
using Scrivolo.Tools.TemplateGenerator;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

public sealed class TemplateRegenerationTests
{
    /// <summary>
    /// Lies beside the test binaries, so the comparison sees the assets that are present there.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "GestureSet", "Templates");

    [Fact]
    public void The_generator_writes_exactly_the_built_in_templates_of_the_assets()
    {
        using var folder = new TempFolder();

        TemplateSet.Write(folder.Path);

        // The templates drawn with the design tool sit beside the generated ones; the generator leaves them alone.
        var shipped = Directory.GetFiles(Shipped, "*.xml").Select(Path.GetFileName).Where(n => TemplateSet.IsGenerated(n!)).Order(StringComparer.Ordinal).ToArray();
        // Not filtered by IsGenerated, so a written file whose name that check does not recognise
        // makes the lists differ.
        var generated = Directory.GetFiles(folder.Path, "*.xml").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        // Names come first: a missing file shows up here as a difference and not as a failed read
        // below.
        Assert.Equal(shipped, generated);
        Assert.All(shipped, name => Assert.True(
            File.ReadAllText(Path.Combine(Shipped, name!)).ReplaceLineEndings("\n") == File.ReadAllText(folder.File(name!)).ReplaceLineEndings("\n"),
            $"{name} differs from what the generator writes; run dotnet run --project tools/TemplateGenerator"));
    }

    [Fact]
    public void Regenerating_replaces_the_generated_templates_and_keeps_the_drawn_ones()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("circle~01.xml"), "stale");
        File.WriteAllText(folder.File("circle-134100000000000000.xml"), "drawn");

        TemplateSet.Write(folder.Path);

        Assert.Equal("drawn", File.ReadAllText(folder.File("circle-134100000000000000.xml")));
        Assert.NotEqual("stale", File.ReadAllText(folder.File("circle~01.xml")));
        // Exactly one file may count as drawn, so the generator has neither removed it nor added
        // one under such a name.
        Assert.Single(Directory.GetFiles(folder.Path, "*.xml"), f => !TemplateSet.IsGenerated(Path.GetFileName(f)));
    }
}
