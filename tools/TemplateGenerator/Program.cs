using Scrivolo.Recognizer;
using Scrivolo.Tools.TemplateGenerator;

// Writes the built-in template set: every shape of the catalogue drawn a few times by a simulated hand.
// Usage: dotnet run --project tools/TemplateGenerator [-- OUTPUT_FOLDER]
const int samplesPerClass = 8;
const int seed = 20240603;

string folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "assets", "GestureSet", "Templates");
Directory.CreateDirectory(folder);
foreach (string old in Directory.GetFiles(folder, "*.xml"))
{
    File.Delete(old);
}

var random = new Random(seed);
var hand = new SimulatedHand(random);
var written = new List<string>();
foreach (Shape shape in ShapeCatalogue.All)
{
    for (int sample = 1; sample <= samplesPerClass; sample++)
    {
        string name = $"{shape.Name}~{sample:00}";
        string path = Path.Combine(folder, name + ".xml");
        GestureIO.WriteGesture(hand.Draw(shape.Strokes(random)), name, path);
        written.Add(path);
    }
}

Gesture[] templates = [.. written.Select(GestureIO.ReadGestureFromFile)];
int correct = 0;
for (int i = 0; i < templates.Length; i++)
{
    Gesture[] others = [.. templates.Where((_, j) => j != i)];
    if (PointCloudRecognizer.Classify(templates[i], others).GestureClass == templates[i].Name)
    {
        correct++;
    }
}

Console.WriteLine($"{templates.Length} templates in {ShapeCatalogue.All.Count} classes written to {folder}");
Console.WriteLine($"leave-one-out accuracy: {correct}/{templates.Length} = {100.0 * correct / templates.Length:F1}%");

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Scrivolo.slnx")))
        {
            return dir.FullName;
        }
    }

    throw new InvalidOperationException("Cannot find Scrivolo.slnx above the program; pass the output folder.");
}
