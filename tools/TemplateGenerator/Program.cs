using Scrivolo.Recognizer;
using Scrivolo.Tools.TemplateGenerator;

// Writes the built-in template set: every shape of the catalogue drawn a few times by a simulated hand.
// Usage: dotnet run --project tools/TemplateGenerator [-- OUTPUT_FOLDER]
string folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "assets", "GestureSet", "Templates");
IReadOnlyList<string> written = TemplateSet.Write(folder);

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
