/*
 * Checks how the player's progress is loaded from the preferences and saved back to them. A test
 * hands PlayHost a stored entry, which goes into the preferences before the scene loads, so the
 * loaded playerData, the entry left behind and the log lines show what loading made of it. Good
 * entries must survive a save unchanged, unreadable ones are copied to a second key, and
 * out-of-range numbers are raised to their lowest allowed value.
 */
using Xunit;

namespace Scrivolo.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class ProgressStoreTests
{
    [Fact]
    public void A_first_run_record_is_stored_as_compact_json_with_the_seven_keys_in_order_and_reads_back()
    {
        using var play = new PlayHost();
        // Loading alone writes no entry; the first one appears with SavePlayerData below.
        Assert.Equal("", play.SavedProgress);

        play.Game.SavePlayerData();
        play.Game.LoadPlayerData();

        Assert.Equal("""{"level":1,"levelHw":1,"coin":0,"gem":0,"hint":0,"pencilIdCurrent":1,"pencilDrawList":[]}""", play.SavedProgress);
        var data = play.Game.playerData;
        Assert.Equal((1, 1, 0L, 0, 0, 1), (data.level, data.levelHw, data.coin, data.gem, data.hint, data.pencilIdCurrent));
        Assert.Empty(data.pencilDrawList);
    }

    [Fact]
    public void Coins_beyond_32_bits_and_the_pen_list_survive_a_save_and_a_new_scene()
    {
        // The coin count is above 2,147,483,647, the largest 32-bit integer, so it survives only
        // if it stays 64 bits wide from parsing to writing. The keys stand in the order the game
        // writes them, because the saved text is compared whole.
        const string stored = """{"level":7,"levelHw":2,"coin":9000000000,"gem":3,"hint":4,"pencilIdCurrent":5,"pencilDrawList":[1,5]}""";
        using var play = new PlayHost(levelMax: 10, savedProgress: stored);

        play.Game.SavePlayerData();

        Assert.Equal(stored, play.SavedProgress);
        Assert.Equal(9_000_000_000L, play.Game.playerData.coin);
        Assert.Equal([1, 5], play.Game.playerData.pencilDrawList);
        Assert.Equal(7, play.Game.currentLevel);
    }

    [Fact]
    public void An_empty_entry_is_no_entry()
    {
        // Unlike the null default, an empty string really is written to the preferences. It must
        // count as a first run and log nothing, where the unreadable entries of the next test log
        // a line.
        using var play = new PlayHost(savedProgress: "");

        Assert.Equal(1, play.Game.playerData.level);
        Assert.Empty(play.LogLines.Lines);
    }

    /// <summary>
    /// The cases fail in different ways: text that is cut off, JSON that holds no object, a list in
    /// place of an object, and a number too large for a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"level\":99999999999}")]
    public void An_unreadable_entry_starts_from_the_first_run_values_and_is_kept_aside_with_the_time(string bad)
    {
        using var play = new PlayHost(savedProgress: bad);

        Assert.Equal(1, play.Game.playerData.level);
        Assert.Equal(bad, play.SavedProgress);
        // The expected key is a constant, so the host has to report the same time on every run.
        const string aside = "SavedPlayerData_unreadable_20261201090000";
        Assert.Equal(bad, play.Host.Engine.Preferences.GetString(aside));
        var line = Assert.Single(play.LogLines.Lines);
        Assert.StartsWith("The saved progress is not valid JSON", line);
        Assert.Contains(aside, line);
    }

    /// <summary>
    /// Only the fields present and out of range are named in the log line. With {"level":0} the
    /// missing levelHw and coin take their first-run values and are not mentioned.
    /// </summary>
    [Theory]
    [InlineData("""{"level":0}""", "level 0")]
    [InlineData("""{"level":-5,"levelHw":-1,"coin":-40}""", "level -5, levelHw -1, coin -40")]
    public void A_stored_position_below_one_starts_at_the_first_position_with_one_line_and_the_game_goes_on(string stored, string named)
    {
        using var play = new PlayHost(savedProgress: stored);
        var data = play.Game.playerData;

        Assert.Equal((1, 1, 0L), (data.level, data.levelHw, data.coin));
        Assert.Equal(1, play.Game.currentLevel);
        Assert.Equal("Level1", Assert.Single(play.Game.ContentLevel.Children).Name);
        Assert.Contains(named + ", out of range", Assert.Single(play.LogLines.Lines), StringComparison.Ordinal);

        // The circle reaches all four corners that position 1 asks for, so the win proves the
        // corrected progress is playable and moves on from 1 to 2.
        play.Drag(PlayHost.Circle());

        Assert.True(play.Game.IsWin);
        Assert.Equal(2, play.Game.playerData.level);
        Assert.Single(play.LogLines.Problems);
    }
}
