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

        var code = LevelVerifier.Run(output, Path.Combine(AppContext.BaseDirectory, "Fixtures"), levelMax: 2);

        Assert.Equal(1, code);
        Assert.Equal(
            [
                "Level 1: passed",
                "Level 2: FAILED, its solution does not win",
                "Halloween 1: passed",
                "Halloween 2: FAILED, decoy 1 wins",
                "Halloween 3: FAILED, Play position 3 cannot be loaded: there is no level template \"Levels/Halloween/LevelHW3\".",
                "2 passed, 3 failed",
            ],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Every_shipped_level_wins_with_its_solution_and_with_none_of_its_decoys()
    {
        var output = new StringWriter();

        var code = LevelVerifier.Run(output, ResourceStore.DefaultRoot);

        Assert.True(code == 0, output.ToString());
        Assert.EndsWith(" passed, 0 failed", output.ToString().TrimEnd());
    }
}
