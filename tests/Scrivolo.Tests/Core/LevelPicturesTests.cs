/*
 * Checks which pictures the renderer holds as levels are prepared, shown, replaced and dropped.
 * The tests read HeldPictures, which maps a picture's name to its number of holds, before and
 * after each change. A win prepares the next level's pictures early, and a replaced level lets go
 * of its own only at the end of the frame, so tests step the host before expecting them gone.
 */
using Scrivolo.Boot;
using Scrivolo.Core;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>A level's pictures are ready before it shows and let go when it goes; test level 1 shows Art/dot, level 2 Art/ring and Art/star.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelPicturesTests
{
    [Fact]
    public void The_next_level_is_made_ready_while_the_win_plays_and_the_old_one_is_let_go_when_it_goes()
    {
        using var play = new PlayHost();
        // A live view, not a snapshot: the asserts below read this one variable and see the counts
        // change.
        var held = play.Host.Renderer.HeldPictures;
        Assert.Equal(new Dictionary<string, int> { ["Art/dot"] = 1 }, held);

        play.Drag(PlayHost.Circle());
        Assert.True(play.Game.IsWin);
        Assert.Equal(new Dictionary<string, int> { ["Art/dot"] = 1, ["Art/ring"] = 1, ["Art/star"] = 1 }, held);

        play.Game.ResetDataLevel();
        // The new level holds its own now; the old one goes at the end of the frame, and its pictures with it.
        Assert.Equal(new Dictionary<string, int> { ["Art/dot"] = 1, ["Art/ring"] = 1, ["Art/star"] = 1 }, held);
        play.Host.Step();
        Assert.Equal(new Dictionary<string, int> { ["Art/ring"] = 1, ["Art/star"] = 1 }, held);
    }

    [Fact]
    public void A_level_picked_instead_of_the_prepared_one_lets_the_prepared_pictures_go()
    {
        using var play = new PlayHost();
        play.Drag(PlayHost.Circle());

        play.Game.LoadLevelSelect(1);
        // Both the replaced level and the unused preparation for level 2 must be gone after this
        // frame, leaving one hold on Art/dot.
        play.Host.Step();

        Assert.Equal(new Dictionary<string, int> { ["Art/dot"] = 1 }, play.Host.Renderer.HeldPictures);
    }

    [Fact]
    public void No_pictures_are_prepared_past_the_last_level()
    {
        using var play = new PlayHost(levelMax: 1);
        play.Drag(PlayHost.Circle());

        Assert.True(play.Game.IsWin);
        Assert.Equal(new Dictionary<string, int> { ["Art/dot"] = 1 }, play.Host.Renderer.HeldPictures);
    }

    /// <summary>
    /// Progress that cannot be parsed falls back to the first level, hence Art/dot for "not json".
    /// </summary>
    [Theory]
    [InlineData("""{"level":2}""", false, "Art/ring")]
    [InlineData("""{"level":1,"levelHw":2}""", true, "Art/dot")]
    [InlineData("not json", false, "Art/dot")]
    public void The_loading_screen_can_prepare_the_level_the_game_scene_will_open_on(string progress, bool halloween, string picture)
    {
        using var play = new PlayHost();
        play.Host.Engine.Preferences.SetString(GameManager.SAVEDPLAYERDATA, progress);
        // The running game already holds Art/dot, so the test compares with the count before:
        // Art/dot goes 1, 2, 1 and Art/ring 0, 1, 0.
        var before = play.Host.Renderer.HeldPictures.GetValueOrDefault(picture);

        var hold = GameplayScene.PrepareFirstLevel(play.Host.Engine, new GameplaySettings { LevelMax = 3, IsHalloween = halloween });

        Assert.NotNull(hold);
        Assert.Equal(before + 1, play.Host.Renderer.HeldPictures[picture]);
        hold.Dispose();
        Assert.Equal(before, play.Host.Renderer.HeldPictures.GetValueOrDefault(picture));
    }

    [Fact]
    public void Nothing_is_prepared_for_a_player_who_finished_every_level()
    {
        using var play = new PlayHost();
        // Saved level 4 is one past a LevelMax of 3, so no level is left to open on and the result
        // is null, not an empty hold.
        play.Host.Engine.Preferences.SetString(GameManager.SAVEDPLAYERDATA, """{"level":4}""");

        Assert.Null(GameplayScene.PrepareFirstLevel(play.Host.Engine, new GameplaySettings { LevelMax = 3 }));
    }
}
