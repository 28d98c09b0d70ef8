/*
 * Follows a win from the winning stroke to the saved progress, and on to the next level. Each test
 * creates its own PlayHost, draws with Drag and checks events, score text, analytics names, sound
 * and stored JSON. A win at the player's furthest level advances and saves the progress, while a
 * win on a replayed level leaves it alone.
 */
using Scrivolo.Core;
using Scrivolo.Presentation;
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>
/// OnStateGame, OnTimeWin and countLevelWin are static, so tests that touch them must not run in
/// parallel; sharing a collection makes xUnit run them one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class WinFlowTests : IDisposable
{
    /// <summary>
    /// Event handlers append here as they fire, so the list's order is the order of the events.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Every test must assign this, because each needs a different setup and Dispose uses it
    /// without a null check.
    /// </summary>
    private PlayHost play = null!;

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_winning_stroke_runs_the_win_in_order_then_advances_and_saves_the_progress_once()
    {
        play = new PlayHost(beforeLoad: host =>
            GestureIO.WriteGesture([.. PlayHost.Circle().Select(p => new Point(p.X, -p.Y, 0))], "circle", Path.Combine(host.DataFolder, "circle.xml")));
        // Both handlers read the level at the moment they are called. Seeing level 1 in each line
        // proves that the events come before the progress moves to 2.
        LevelHandler.OnTimeWin += seconds => heard.Add($"time win {seconds} at level {play.Game.playerData.level}");
        GameManager.OnStateGame += () => heard.Add($"state game at level {play.Game.playerData.level}");

        play.Drag(PlayHost.Circle());

        Assert.Equal(["time win 1 at level 1", "state game at level 1"], heard);
        Assert.Equal("""{"level":2,"levelHw":1,"coin":0,"gem":0,"hint":0,"pencilIdCurrent":1,"pencilDrawList":[]}""", play.SavedProgress);
        Assert.Equal(["level_win_2"], play.Services.Recorder.Names);
        Assert.StartsWith("circle ", play.Game.txtScoreDone.Content);
        Assert.True(play.Game.IsWin && play.Game.IsHidePen && play.Game.IsNotShowAdsAuto);
        // One win ends at 2 here and in the replay test alike, so the static count must not carry
        // over from test to test.
        Assert.Equal(2, GameManager.countLevelWin);
        Assert.Equal(1, Vibration.Count);
        Assert.Single(play.Host.Audio.Requests, r => r.Kind == "play" && r.Clip == "Audio/Win");

        // Capture stays blocked after the win: a second winning stroke changes nothing.
        play.Drag(PlayHost.Circle());
        Assert.Empty(play.Game.points);
        Assert.Equal(2, play.Game.playerData.level);
        Assert.Single(play.Services.Recorder.Names);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Replaying_an_earlier_level_wins_without_advancing_or_logging()
    {
        // The player has reached level 3 and replays level 1, so the win must leave this text
        // exactly as it is.
        const string progress = """{"level":3,"levelHw":1,"coin":0,"gem":0,"hint":0,"pencilIdCurrent":1,"pencilDrawList":[]}""";
        play = new PlayHost(savedProgress: progress);
        GameManager.OnStateGame += () => heard.Add("state game");
        play.Game.LoadLevelSelect(1);
        play.Host.Step();

        play.Drag(PlayHost.Circle());

        Assert.Equal(["state game"], heard);
        Assert.Equal(3, play.Game.playerData.level);
        Assert.Equal(progress, play.SavedProgress);
        Assert.Empty(play.Services.Recorder.Names);
        // A replayed win still counts here, though it neither advances nor logs.
        Assert.Equal(2, GameManager.countLevelWin);
        Assert.Contains(play.Host.Audio.Requests, r => r.Clip == "Audio/Win");
    }

    [Fact]
    public void A_tap_that_wins_is_classified_as_no_match()
    {
        play = new PlayHost(beforeLoad: host =>
            GestureIO.WriteGesture([.. PlayHost.Circle().Select(p => new Point(p.X, -p.Y, 0))], "circle", Path.Combine(host.DataFolder, "circle.xml")));
        play.Game.LoadLevelSelect(3);
        play.Host.Step();

        // Three points on one spot are enough to win this level but have no extent to compare with
        // a shape, so even with a template present the score reads as no match.
        play.Drag(PlayHost.Hold(PlayHost.Centre + new System.Numerics.Vector2(150f, 150f), 3));

        Assert.True(play.Game.IsWin);
        Assert.Equal("No match 0", play.Game.txtScoreDone.Content);
    }

    [Fact]
    public void The_next_position_loads_one_level_and_lifts_the_blockers()
    {
        play = new PlayHost();
        play.Drag(PlayHost.Circle());

        // The win has already moved the progress to 2; this call loads that position, and a frame
        // is run before the checks.
        play.Game.ResetDataLevel();
        play.Host.Step();

        Assert.Equal(2, play.Game.currentLevel);
        Assert.Equal("Level 2", play.Game.txtLevel.Content);
        Assert.Equal("", play.Game.txtScoreDone.Content);
        Assert.False(play.Game.IsWin || play.Game.IsHidePen);
        // Exactly one child means the level just won has left the scene.
        Assert.Equal("Level2", Assert.Single(play.Game.ContentLevel.Children).Name);
        Assert.Equal(2, play.Game.item!.id);
    }
}
