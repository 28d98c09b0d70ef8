using System.Xml;
using Scrivolo.Recognizer;
using Scrivolo.Tools.TemplateGenerator;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Recognizer;

public sealed class BuiltInTemplateSetTests(ITestOutputHelper output)
{
    private static readonly string[] Files =
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "GestureSet", "Templates"), "*.xml").Order(StringComparer.Ordinal).ToArray();

    private static readonly Gesture[] Templates = [.. Files.Select(GestureIO.ReadGestureFromFile)];

    [Fact]
    public void The_set_has_at_least_16_classes_of_at_least_5_full_samples()
    {
        var classes = Templates.GroupBy(t => t.Name).ToList();

        Assert.True(classes.Count >= 16, $"{classes.Count} classes");
        Assert.All(classes, c => Assert.True(c.Count() >= 5, $"{c.Key}: {c.Count()} samples"));
        Assert.All(Templates, t => Assert.Equal(Gesture.SAMPLING_RESOLUTION, t.Points.Length));
    }

    [Fact]
    public void Every_file_is_named_after_its_name_attribute_and_class()
    {
        var generatedClasses = Files.Where(f => TemplateSet.IsGenerated(Path.GetFileName(f))).Select(f => Path.GetFileName(f).Split('~')[0]).ToHashSet();
        Assert.All(Files, file =>
        {
            using XmlReader reader = XmlReader.Create(file);
            reader.MoveToContent();
            string stem = Path.GetFileNameWithoutExtension(file);
            string name = reader.GetAttribute("Name")!;
            if (TemplateSet.IsGenerated(Path.GetFileName(file)))
            {
                Assert.Equal(stem, name);
                Assert.Matches(@"^[a-z]+~\d\d$", stem);
            }
            else
            {
                // Drawn with the design tool: the typed name, then the time of writing; a shape the set already knows.
                Assert.Matches(@"^[a-z]+-\d{18}$", stem);
                Assert.Equal(stem[..stem.IndexOf('-')], name);
                Assert.Contains(name, generatedClasses);
            }
        });
    }

    [Fact]
    public void Leave_one_out_classification_is_at_least_95_percent_right()
    {
        var (correct, misses) = LeaveOneOut.Measure(Templates);
        foreach (var (index, taken) in misses)
        {
            output.WriteLine($"{Path.GetFileName(Files[index])} taken for {taken.GestureClass} ({taken.Score:F3})");
        }

        double accuracy = (double)correct / Templates.Length;
        output.WriteLine(LeaveOneOut.Describe("the built-in set", correct, Templates.Length));
        Assert.True(accuracy >= 0.95, $"leave-one-out accuracy {accuracy:P1}");
    }
}
