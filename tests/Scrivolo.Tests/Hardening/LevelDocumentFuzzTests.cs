/*
 * Puts altered JSON through two readers, the level catalogue and the scene document, and lets each
 * either accept it or refuse it with its own exception type. The two attempts stand in separate
 * try blocks, so a refusal by the catalogue does not keep the input from the scene reader. Other
 * exception types are not caught in the callback.
 */
using System.Text;
using Scrivolo.Core;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Scenes.Documents;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

public sealed class LevelDocumentFuzzTests(ITestOutputHelper output)
{
    private static readonly string[] Tokens =
    [
        "\"name\":", "\"active\":", "\"position\":", "\"rotation\":", "\"scale\":", "\"behaviours\":", "\"children\":", "\"type\":",
        "\"LevelHandler\"", "\"SpriteRenderer\"", "\"CanvasGroup\"", "\"LevelSolution\"", "\"@Target:SpriteRenderer\"", "\"@\"", "\"@/\"",
        "\"@Missing\"", "\"Art/dot\"", "\"Art/none\"", "\"Size\":", "[1,2]", "[1,2,3]", "[null,0,0]", "\"#ff00ff\"", "\"levels\":",
        "\"id\":", "\"percentDifficult\":", "\"isLB\":", "\"libName\":",
    ];

    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    [Fact]
    public void Level_documents_and_catalogues_read_or_fail_with_one_clean_error()
    {
        // Runs before the first Build, because the documents name their behaviours by type, such
        // as LevelHandler.
        BehaviourTypes.Register(typeof(GameManager).Assembly);
        var resources = new ResourceStore(Fixtures);

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerReader).Run(Samples(), Tokens, bytes =>
        {
            var text = Encoding.UTF8.GetString(bytes);
            // A catalogue is a document too: every input goes through both readers.
            try
            {
                var catalogue = DataLevels.Parse("Levels/DataLevels", text);
                // A list such as [null] can parse and still hold no record, so it is looked for
                // here. If levels itself were null, Any would throw an ArgumentNullException,
                // which the catch below does not take.
                if (catalogue.levels.Any(l => l is null))
                    return "a catalogue was read with a null record";
            }
            catch (InvalidDataException)
            {
            }
            try
            {
                // The built result is dropped; what counts is whether parsing and building end
                // normally or with a SceneDocumentException.
                SceneDocument.Parse("Levels/Level1", text).Build(resources, null, null);
            }
            catch (SceneDocumentException)
            {
            }
            return null;
        });

        output.WriteLine(run.Describe("Level documents"));
        Assert.True(run.Faults.Count == 0, run.Describe("Level documents"));
    }

    /// <summary>
    /// Levels and a catalogue are mixed, so each reader also meets documents of the other kind. A
    /// missing file throws here, before any input is run.
    /// </summary>
    private static List<byte[]> Samples() =>
    [
        .. new[] { "Level1", "Level2", "Level3" }.Select(n => File.ReadAllBytes(Path.Combine(Fixtures, "Levels", n + ".json"))),
        File.ReadAllBytes(Path.Combine(Fixtures, "Levels", "DataLevels.json")),
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Levels", "Level83.json")),
    ];
}
