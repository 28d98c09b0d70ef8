using System.Text.RegularExpressions;
using Scrivolo.Recognizer;

namespace Scrivolo.Tools.TemplateGenerator;

/// <summary>
/// The built-in template set: every shape of the catalogue drawn a few times by a seeded simulated hand, beside the
/// templates a designer recorded with the game's design tool (named "shape-FILETIME.xml"), which it leaves alone.
/// </summary>
public static partial class TemplateSet
{
    public const int SamplesPerClass = 8;
    public const int Seed = 20240603;

    /// <summary>Whether a file name is one this generator writes ("circle~03.xml").</summary>
    public static bool IsGenerated(string fileName) => GeneratedName().IsMatch(fileName);

    /// <summary>Replaces the generated template files in <paramref name="folder"/> with a fresh set; returns their paths in writing order.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string old in Directory.GetFiles(folder, "*.xml").Where(f => IsGenerated(Path.GetFileName(f))))
        {
            File.Delete(old);
        }

        var random = new Random(Seed);
        var hand = new SimulatedHand(random);
        var written = new List<string>();
        foreach (Shape shape in ShapeCatalogue.All)
        {
            for (int sample = 1; sample <= SamplesPerClass; sample++)
            {
                string name = $"{shape.Name}~{sample:00}";
                string path = Path.Combine(folder, name + ".xml");
                GestureIO.WriteGesture(hand.Draw(shape.Strokes(random)), name, path);
                written.Add(path);
            }
        }

        return written;
    }

    [GeneratedRegex(@"^[a-z]+~\d\d\.xml$")]
    private static partial Regex GeneratedName();
}
