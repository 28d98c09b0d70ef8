using Scrivolo.Tools.TemplateGenerator;
using Xunit;

namespace Scrivolo.Tests.Recognizer;

public sealed class TemplateRegenerationTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "GestureSet", "Templates");

    [Fact]
    public void The_generator_writes_exactly_the_built_in_templates_of_the_assets()
    {
        using var folder = new TempFolder();

        TemplateSet.Write(folder.Path);

        var shipped = Directory.GetFiles(Shipped, "*.xml").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        var generated = Directory.GetFiles(folder.Path, "*.xml").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(shipped, generated);
        Assert.All(shipped, name => Assert.True(
            File.ReadAllText(Path.Combine(Shipped, name!)).ReplaceLineEndings("\n") == File.ReadAllText(folder.File(name!)).ReplaceLineEndings("\n"),
            $"{name} differs from what the generator writes; run dotnet run --project tools/TemplateGenerator"));
    }
}
