/*
 * Plays and verifies level templates that are broken on purpose, and checks that each one stops
 * only itself and is reported in exact words. The first test plays through a PlayHost, the second
 * runs LevelVerifier over the same fixture folder. Messages are compared whole, so rewording a
 * refusal means changing it here as well.
 */
using Scrivolo.Core;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Tests.Engine;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>
/// The broken fixtures: level 1 has a level handler without its win layer; level 2 is whole but carries no solution
/// stroke; level 3 wins with its solution but holds a behaviour that throws every frame.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BrokenLevelTests
{
    [Fact]
    public void A_template_without_its_win_layer_is_refused_with_one_line_and_the_game_goes_on_to_the_next_level()
    {
        using var play = new PlayHost(levelMax: 2, assets: "BrokenLevels");
        var game = play.Game;

        // Thirty frames and a drawn stroke still leave a single log line, so the refusal is not
        // repeated per frame.
        play.Host.Step(30);
        play.Drag(PlayHost.Circle());

        Assert.Equal(
            ["Play position 1 cannot be loaded: The scene document \"Levels/Level1\" leaves vWin of the LevelHandler on \"Level1\" unset, and the LevelHandler needs it."],
            play.LogLines.Lines);
        Assert.Null(game.objlevel);
        Assert.Empty(game.ContentLevel.Children);
        Assert.False(game.IsWin);

        game.LoadLevelSelect(2);
        play.Host.Step();
        play.Drag(PlayHost.Circle());

        Assert.Equal("Level2", Assert.Single(game.ContentLevel.Children).Name);
        // Play judges the drawn circle, so level 2 can be won without a stored solution; the
        // verifier needs that stroke and fails the level.
        Assert.True(game.IsWin);
        Assert.Single(play.LogLines.Problems);
    }

    [Fact]
    public void Levels_verify_fails_each_broken_level_with_its_reason_and_goes_on_to_the_next()
    {
        // Must come before the run: level 3 holds a ThrowingProbe, whose type comes from the
        // assembly registered here.
        BehaviourTypes.Register(typeof(ThrowingProbe).Assembly);
        var output = new StringWriter();

        var code = LevelVerifier.Run(output, Path.Combine(AppContext.BaseDirectory, "Fixtures", "BrokenLevels"), levelMax: 3);

        Assert.Equal(1, code);
        Assert.Equal(
            [
                "Level 1: FAILED, Play position 1 cannot be loaded: The scene document \"Levels/Level1\" leaves vWin of the LevelHandler on \"Level1\" unset, and the LevelHandler needs it.",
                "Level 2: FAILED, it carries no solution stroke",
                "Level 3: FAILED, it logged an error: ThrowingProbe.Update on \"GameManager/ContentLevel/Level3/Sparkle\" threw InvalidOperationException: Update broke; the game goes on without it for this frame.",
                "0 passed, 3 failed",
            ],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
