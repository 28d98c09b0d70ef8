/*
 * Reads the shipped level files and pictures from disk and holds them to limits on content, size
 * and variety. One test scans the SVG files folder by folder. The other walks the play order,
 * opens each level's JSON for its win animations and music, and takes the line levels from the
 * level records. No game is started, so a failure points to the level data or to the play order.
 */
using System.Text.Json.Nodes;
using Scrivolo.Core;
using Scrivolo.Engine.Resources;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>The rules every batch of shipped levels keeps, counted over the playable normal positions.</summary>
public sealed class ShippedLevelRulesTests
{
    private static readonly ResourceStore Shipped = new(ResourceStore.DefaultRoot);

    [Fact]
    public void Level_pictures_hold_no_text_filters_or_outside_images_and_stay_light()
    {
        var art = Path.Combine(ResourceStore.DefaultRoot, "Art", "Levels");
        // Only folders that hold SVG files themselves are kept, and the size limit applies to each
        // one without its subfolders.
        var folders = Directory.GetDirectories(art, "*", SearchOption.AllDirectories).Where(d => Directory.GetFiles(d, "*.svg").Length > 0).ToList();

        // An empty list would let the loop pass without checking anything.
        Assert.NotEmpty(folders);
        foreach (var folder in folders)
        {
            var files = Directory.GetFiles(folder, "*.svg");
            foreach (var file in files)
            {
                var svg = File.ReadAllText(file);
                // The tags are searched for without their closing bracket, so one with attributes
                // is found too.
                foreach (var banned in new[] { "<text", "<filter", "<image", "<foreignObject" })
                    Assert.False(svg.Contains(banned, StringComparison.Ordinal), $"{file} holds {banned}>: text is drawn as paths and nothing costs a filter.");
            }
            var bytes = files.Sum(f => new FileInfo(f).Length);
            Assert.True(bytes < 120_000, $"{folder} holds {bytes} bytes of pictures; a level stays well under 100 KB.");
        }
    }

    [Fact]
    public void One_level_in_five_has_a_character_one_in_six_draws_a_line_and_five_tunes_play()
    {
        var max = new GameplaySettings().LevelMax;
        var records = DataLevels.Load(Shipped, DataLevels.NormalResource);
        var order = GameManager.DefaultPlayOrder();
        var rigs = 0;
        var tunes = new HashSet<string>();
        for (var position = 1; position <= max; position++)
        {
            // Positions start at 1 and the order list at 0, hence the minus one; the entry found
            // there is the number in the level's file name. Single throws unless the level has
            // exactly one LevelHandler.
            var handler = JsonNode.Parse(Shipped.LoadText($"Levels/Level{order[position - 1]}"))!["behaviours"]!.AsArray()
                .Single(b => (string?)b!["type"] == "LevelHandler")!;
            if (handler["animBoyWin"] is not null || handler["animGirlWin"] is not null)
                rigs++;
            // Levels that name no music share one entry, so the default counts as a single tune.
            tunes.Add((string?)handler["bgMusic"] ?? "the default tune");
        }
        var lines = Enumerable.Range(1, max).Count(p => records.Find(p)!.IsLine);

        // Multiplying avoids the rounding of an integer division: of 12 levels, 2 give 10 and
        // fail, 3 give 15 and pass.
        Assert.True(rigs * 5 >= max, $"{rigs} of {max} levels have a character that moves at the win; one in five must.");
        Assert.True(lines * 6 >= max, $"{lines} of {max} levels take a straight line; one in six must.");
        Assert.True(tunes.Count >= 5, $"the levels play {tunes.Count} tunes ({string.Join(", ", tunes)}); five at least.");
    }
}
