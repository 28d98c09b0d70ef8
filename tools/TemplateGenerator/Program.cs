using Scrivolo.Recognizer;
using Scrivolo.Tools.TemplateGenerator;

// Writes the built-in template set: every shape of the catalogue drawn a few times by a simulated hand; the templates
// drawn with the design tool stay. Then prints how well the set recognises itself, without and with the drawn ones.
// Usage: dotnet run --project tools/TemplateGenerator [-- OUTPUT_FOLDER]
//        dotnet run --project tools/TemplateGenerator -- --accuracy [FOLDER]   (measures only, writes nothing)
bool measureOnly = args.Length > 0 && args[0] == "--accuracy";
string[] rest = measureOnly ? args[1..] : args;
string folder = rest.Length > 0 ? rest[0] : Path.Combine(RepositoryRoot(), "assets", "GestureSet", "Templates");
if (!measureOnly)
{
    IReadOnlyList<string> written = TemplateSet.Write(folder);
    Console.WriteLine($"{written.Count} templates in {ShapeCatalogue.All.Count} classes written to {folder}");
}

string[] files = [.. Directory.GetFiles(folder, "*.xml").Order(StringComparer.Ordinal)];
string[] generated = [.. files.Where(f => TemplateSet.IsGenerated(Path.GetFileName(f)))];
Report("generated templates", generated);
if (generated.Length != files.Length)
{
    Report("with the drawn templates", files);
}

static void Report(string what, string[] files)
{
    Gesture[] templates = [.. files.Select(GestureIO.ReadGestureFromFile)];
    var (correct, misses) = LeaveOneOut.Measure(templates);
    Console.WriteLine(LeaveOneOut.Describe(what, correct, templates.Length));
    foreach (var (index, taken) in misses)
    {
        Console.WriteLine($"  {Path.GetFileName(files[index])} taken for {taken.GestureClass} ({taken.Score:F3})");
    }
}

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
