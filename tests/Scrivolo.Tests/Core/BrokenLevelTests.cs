using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>Level 1 of the broken fixtures has a level handler without its win layer; level 2 is whole.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BrokenLevelTests
{
    [Fact]
    public void A_template_without_its_win_layer_is_refused_with_one_line_and_the_game_goes_on_to_the_next_level()
    {
        using var play = new PlayHost(levelMax: 2, assets: "BrokenLevels");
        var game = play.Game;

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
        Assert.True(game.IsWin);
        Assert.Single(play.LogLines.Lines);
    }
}
