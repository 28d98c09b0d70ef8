/*
 * Runs the level verifier over fixture folders with known faults and over the shipped levels, and
 * checks its exit code and printed report. The code is 1 when a level fails and 0 when all pass,
 * and the last line gives the counts. The last test skips the verifier and compares the shipped
 * records and templates with LevelMax directly.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Resources;
using Xunit;

namespace Scrivolo.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class LevelVerifierTests
{
    [Fact]
    public void Each_position_gets_a_line_naming_what_failed_and_the_last_line_counts_them()
    {
        var output = new StringWriter();

        // The fixtures break each level in a different way. A level that cannot be loaded gets its
        // own line and does not stop the run, so Halloween is still checked after Level 4.
        var code = LevelVerifier.Run(output, Path.Combine(AppContext.BaseDirectory, "Fixtures"), levelMax: 2);

        Assert.Equal(1, code);
        // Positions 3 and 4 are past LevelMax but have records, so they are checked too.
        Assert.Equal(
            [
                "Level 1: passed",
                "Level 2: FAILED, its solution does not win",
                "Level 3: FAILED, it carries no solution stroke",
                "Level 4: FAILED, Play position 4 cannot be loaded: there is no level template \"Levels/Level4\".",
                "Halloween 1: passed",
                "Halloween 2: FAILED, decoy 1 wins",
                "Halloween 3: FAILED, Play position 3 cannot be loaded: there is no level template \"Levels/Halloween/LevelHW3\".",
                "Halloween 4: FAILED, its second solution does not win",
                "Halloween 5: FAILED, it carries 2 decoys; a level needs at least 3",
                "2 passed, 7 failed",
            ],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_level_is_refused_when_a_shape_it_refuses_wins()
    {
        var output = new StringWriter();

        // Level 2 refuses a square but names no answer, so nothing checks its shapes and the square wins.
        var code = LevelVerifier.Run(output, Path.Combine(AppContext.BaseDirectory, "Fixtures", "ShapedLevels"), levelMax: 2);

        Assert.Equal(1, code);
        Assert.Equal(["Level 1: passed", "Level 2: FAILED, its refused shape \"square\" wins", "1 passed, 1 failed"],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Every_shipped_level_wins_with_both_solutions_and_with_none_of_its_decoys()
    {
        var output = new StringWriter();

        var code = LevelVerifier.Run(output, ResourceStore.DefaultRoot);

        // The report is passed as the failure message, so a failing run names the broken levels.
        Assert.True(code == 0, output.ToString());
        // The number of passed levels is left open, so adding a level does not break this test.
        Assert.EndsWith(" passed, 0 failed", output.ToString().TrimEnd());
    }

    [Fact]
    public void The_playable_positions_are_exactly_the_unbroken_run_of_shipped_levels_from_the_first()
    {
        var resources = new ResourceStore(ResourceStore.DefaultRoot);
        var records = DataLevels.Load(resources, DataLevels.NormalResource).levels.Select(l => l.id).ToHashSet();
        // Records are looked up by position but templates by the number the play order gives that
        // position. The order is zero-based, so position run + 1 uses order[run].
        var order = GameManager.DefaultPlayOrder();
        var run = 0;
        // Stops at the first position lacking either its record or its template; levels after such
        // a gap do not count. The record is checked first, so the order is not read for a position
        // without one.
        while (records.Contains(run + 1) && resources.Exists($"Levels/Level{order[run]}"))
            run++;

        // More would show an empty board; fewer would hide finished levels.
        Assert.True(run == new GameplaySettings().LevelMax, $"positions 1 to {run} have a record and a template, so LevelMax must be {run}");
    }
}
