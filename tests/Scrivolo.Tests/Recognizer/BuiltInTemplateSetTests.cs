using System.Xml;
using Scrivolo.Recognizer;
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
        Assert.All(Files, file =>
        {
            using XmlReader reader = XmlReader.Create(file);
            reader.MoveToContent();
            string stem = Path.GetFileNameWithoutExtension(file);
            Assert.Equal(stem, reader.GetAttribute("Name"));
            Assert.Matches(@"^[a-z]+~\d\d$", stem);
        });
    }

    [Fact]
    public void Leave_one_out_classification_is_at_least_95_percent_right()
    {
        int correct = 0;
        for (int i = 0; i < Templates.Length; i++)
        {
            Gesture[] others = [.. Templates[..i], .. Templates[(i + 1)..]];
            Result result = PointCloudRecognizer.Classify(Templates[i], others);
            if (result.GestureClass == Templates[i].Name)
            {
                correct++;
            }
            else
            {
                output.WriteLine($"{Path.GetFileName(Files[i])} taken for {result.GestureClass} ({result.Score:F3})");
            }
        }

        double accuracy = (double)correct / Templates.Length;
        output.WriteLine($"leave-one-out accuracy: {correct}/{Templates.Length} = {accuracy:P1}");
        Assert.True(accuracy >= 0.95, $"leave-one-out accuracy {accuracy:P1}");
    }
}
