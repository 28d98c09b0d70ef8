/*
 * Checks the template files that ship with the program: their number, their names, and how well
 * the recognizer tells them apart. Files and Templates are loaded once for the class and share one
 * order, so an index found in one leads to the other. Accuracy is measured by classifying the
 * templates against each other and by strokes made up here at an even pace.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using Scrivolo.Recognizer;
using Scrivolo.Tools.TemplateGenerator;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Recognizer;

public sealed class BuiltInTemplateSetTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ordinal sorting gives the same order on every machine. It must stay above Templates, as
    /// static fields are initialised from top to bottom.
    /// </summary>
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
        // Classes with at least one generated file, taken from the part of the file name before
        // the tilde. A drawn file may only add samples to one of these.
        var generatedClasses = Files.Where(f => TemplateSet.IsGenerated(Path.GetFileName(f))).Select(f => Path.GetFileName(f).Split('~')[0]).ToHashSet();
        Assert.All(Files, file =>
        {
            using XmlReader reader = XmlReader.Create(file);
            reader.MoveToContent();
            string stem = Path.GetFileNameWithoutExtension(file);
            // Read straight from the XML, since GestureIO cuts the tilde suffix from the name and
            // the check against the file name needs it whole.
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
            // The index counts templates, and Files has the same order, so it names the file that
            // was misread.
            output.WriteLine($"{Path.GetFileName(Files[index])} taken for {taken.GestureClass} ({taken.Score:F3})");
        }

        // The cast matters: dividing the two integers would give 0 for anything short of a perfect
        // result.
        double accuracy = (double)correct / Templates.Length;
        output.WriteLine(LeaveOneOut.Describe("the built-in set", correct, Templates.Length));
        Assert.True(accuracy >= 0.95, $"leave-one-out accuracy {accuracy:P1}");
    }

    // Strokes drawn at a steady pace, as a mouse dragged evenly through these corners (canvas pixels, y up), released a
    // step before the last: the set must not have learnt its shapes from one speed of hand only.
    [Theory]
    [InlineData("circle", "circle from 0")]
    [InlineData("circle", "circle from 90")]
    [InlineData("circle", "circle from 180")]
    [InlineData("square", "360,500 520,500 520,660 360,660 360,500")]
    [InlineData("triangle", "360,680 480,480 240,480 360,680")]
    [InlineData("line", "200,600 520,600")]
    [InlineData("zigzag", "200,600 260,540 320,600 380,540 440,600 500,540")]
    public void A_shape_drawn_at_a_steady_pace_is_read_as_that_shape(string shape, string corners)
    {
        // "circle from D": a 24-sided circle of radius 150 starting D degrees round from the top.
        Vector2[] path = corners.StartsWith("circle from ", StringComparison.Ordinal)
            ? [.. Enumerable.Range(0, 25).Select(i => (i * 15f + float.Parse(corners[12..], CultureInfo.InvariantCulture)) * MathF.PI / 180f)
                .Select(a => new Vector2(360f, 640f) + 150f * new Vector2(MathF.Sin(a), MathF.Cos(a)))]
            : [.. corners.Split(' ').Select(p => p.Split(',')).Select(p => new Vector2(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture)))];
        // A circle's path has 25 corners 15 degrees apart, so the last closes it onto the first;
        // the other shapes list their corners as x,y pairs.
        var points = new List<Point>();
        for (var i = 1; i < path.Length; i++)
        {
            // Points lie about 6 pixels apart. A circle side of some 39 pixels gets 6 steps and
            // the line of 320 gets 53; a side shorter than 6 still gets one.
            var steps = Math.Max(1, (int)(Vector2.Distance(path[i - 1], path[i]) / 6f));
            for (var k = 0; k < steps; k++)
            {
                // k stops short of steps, so a corner is added once, as the start of the next
                // side. The line ends near x = 514, not at 520.
                var at = Vector2.Lerp(path[i - 1], path[i], k / (float)steps);
                // The corners are given with y up, while the recognizer's points have y down,
                // hence the change of sign. All points belong to one stroke.
                points.Add(new Point(at.X, -at.Y, 0));
            }
        }

        Assert.Equal(shape, PointCloudRecognizer.Classify(new Gesture([.. points]), Templates).GestureClass);
    }
}
