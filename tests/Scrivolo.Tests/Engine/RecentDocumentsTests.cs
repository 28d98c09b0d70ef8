/*
 * Plays through more levels than GameEngine keeps documents for, then asks HasDocument which ones
 * remain. The constructor writes the level files and a popup into a temporary assets folder before
 * the host opens on it.
 */
using Scrivolo.Engine;
using Scrivolo.Engine.Hosting;
using Xunit;

namespace Scrivolo.Tests.Engine;

/// <summary>Parsed documents are kept for a quick second copy, but only the latest: a long session keeps no level it has left behind.</summary>
public sealed class RecentDocumentsTests : IDisposable
{
    /// <summary>
    /// Three times the kept number, so the early levels are sure to be pushed out.
    /// </summary>
    private const int Levels = 3 * GameEngine.KeptDocuments;

    private readonly TempFolder assets = new();
    private readonly HeadlessHost host;

    public RecentDocumentsTests()
    {
        Directory.CreateDirectory(assets.File("Levels"));
        for (var i = 1; i <= Levels; i++)
            File.WriteAllText(assets.File($"Levels/Level{i}.json"), $$"""{ "name": "Level{{i}}", "children": [ { "name": "Picture" } ] }""");
        File.WriteAllText(assets.File("Levels/Popup.json"), """{ "name": "Popup" }""");
        host = new HeadlessHost(new HeadlessOptions { AssetsRoot = assets.Path });
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void Playing_level_after_level_keeps_only_the_latest_documents_and_one_in_use_all_along()
    {
        var engine = host.Engine;
        for (var i = 1; i <= Levels; i++)
        {
            // Loads the next level ahead, as play would; on the last turn Math.Min stays at the
            // last level, since no file follows it.
            engine.Preload($"Levels/Level{Math.Min(i + 1, Levels)}");
            var level = engine.Instantiate($"Levels/Level{i}");
            // Used again on every turn, so the popup stays among the latest although it was first
            // read long ago.
            engine.Destroy(engine.Instantiate("Levels/Popup"));
            engine.Destroy(level);
            host.Step();
        }

        Assert.True(engine.HasDocument("Levels/Popup"));
        Assert.True(engine.HasDocument($"Levels/Level{Levels}"));
        // The popup takes one place, leaving one fewer for levels. If 8 were kept there would be
        // 24 levels: 18 to 24 and the popup fill the places, and level 16 must be gone.
        Assert.True(engine.HasDocument($"Levels/Level{Levels - GameEngine.KeptDocuments + 2}"));
        Assert.False(engine.HasDocument($"Levels/Level{Levels - GameEngine.KeptDocuments}"));
        Assert.False(engine.HasDocument("Levels/Level1"));
        // A document let go of is read again when it comes back.
        Assert.Equal("Level1", engine.Instantiate("Levels/Level1").Name);
    }
}
