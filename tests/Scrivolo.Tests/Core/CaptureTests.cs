/*
 * Drives the game scene with pointer input and frames stepped by hand, and checks how a held
 * pointer becomes points and line vertices, how a released stroke is judged, and which level,
 * saved progress and analytics follow. Each test builds its own PlayHost, sometimes with saved
 * progress or template files put in place before the scene loads, then reads the controller's
 * state directly. A chosen level is looked at only after a further frame has run.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>
/// The tests raise and subscribe to static members of GameManager and read the static
/// Vibration.Count, so they must not run beside other tests of the game's state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CaptureTests
{
    /// <summary>
    /// A stroke held still here does not win level 1, which the failing-stroke tests rest on.
    /// </summary>
    private static readonly Vector2 Middle = PlayHost.Centre + new Vector2(20f, 20f);

    [Fact]
    public void Each_held_frame_adds_one_point_with_y_negated_and_one_vertex_on_the_picture_plane()
    {
        using var play = new PlayHost();
        var game = play.Game;

        // Press runs a frame itself, so with the two steps after it the pointer is held for three
        // frames and gives three points, though it never moves.
        play.Host.Press(new Vector2(460f, 740f));
        play.Host.Step(2);

        Assert.Equal(3, game.points.Count);
        Assert.All(game.points, p => Assert.Equal((460f, -740f, 0), (p.X, p.Y, p.StrokeID)));
        var line = game.currentGestureLineRenderer!;
        Assert.Equal(3, line.PositionCount);
        // The same pointer position, (460, 740), is (1, 1, 0) here: the line is kept in scene
        // units, while the points keep canvas units with y negated.
        Assert.Equal(new Vector3(1f, 1f, 0f), line.GetPosition(2));

        play.Host.Release();
        Assert.Empty(game.points);
        // Between attempts strokeId rests at -1, while the points of the first stroke carried 0.
        Assert.Equal(-1, game.strokeId);
        Assert.Empty(game.gestureLinesRenderer);
        Assert.False(game.PenIconDraw!.ActiveSelf);
    }

    [Fact]
    public void A_click_within_one_frame_on_the_board_is_judged_and_cleared_like_a_tap_over_two()
    {
        using var play = new PlayHost();
        var game = play.Game;

        play.Host.Click(Middle);

        Assert.Empty(game.points);
        Assert.Equal(-1, game.strokeId);
        Assert.Empty(game.gestureLinesRenderer);
        Assert.False(game.IsWin);
        // Two idle frames more, to show that the click leaves nothing behind for a later frame to
        // capture.
        play.Host.Step(2);
        Assert.Empty(game.points);
        Assert.Empty(play.LogLines.Errors);
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop, 1)]
    [InlineData(RuntimePlatform.Android, 0)]
    public void Draw_time_grows_only_with_a_mouse_so_only_there_a_failing_stroke_sounds(RuntimePlatform platform, int failSounds)
    {
        using var play = new PlayHost(platform: platform);
        var game = play.Game;

        play.Drag(PlayHost.Hold(Middle, 20));
        // With a mouse, 20 held frames at 60 a second give 0.333 s, and a first short failure
        // keeps that time for the next stroke.
        Assert.Equal(platform == RuntimePlatform.Desktop ? 20f / 60f : 0f, game.timeDraw, 4);

        play.Drag(PlayHost.Hold(Middle, 20));

        Assert.Equal(failSounds, play.Host.Audio.Requests.Count(r => r.Kind == "play" && r.Clip == "Audio/Fail"));
        Assert.Equal(failSounds, Vibration.Count);
        // After the second stroke, 40 frames or 0.667 s in all, the mouse's time is back at zero;
        // on Android it never left zero.
        Assert.Equal(0f, game.timeDraw, 4);
    }

    /// <summary>
    /// Each number is a stroke's length in held frames, with one vertex a frame. Losing takes both
    /// a full second of draw time over the attempt and 50 vertices in the line that fails: 15 + 50
    /// is 65 frames, 1.083 s, and is lost, while 15 + 49 is 64 frames, 1.067 s, but one vertex
    /// short. A single stroke of 60 meets the second exactly.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60 }, true)]
    [InlineData(new[] { 59 }, false)] // under a second of draw time
    [InlineData(new[] { 25, 40 }, false)] // a second in all, but the failing line has fewer than 50 vertices
    [InlineData(new[] { 15, 50 }, true)] // exactly 50 vertices are enough
    [InlineData(new[] { 15, 49 }, false)]
    public void A_long_failing_attempt_is_lost_once_with_one_fail_sound(int[] strokes, bool lost)
    {
        using var play = new PlayHost();
        var loses = 0;
        GameManager.OnStateGameLose += () => loses++;

        foreach (var frames in strokes)
            play.Drag(PlayHost.Hold(Middle, frames));

        Assert.Equal(lost ? 1 : 0, loses);
        Assert.Equal(lost ? ["level_lose_1"] : [], play.Services.Recorder.Names);
        // The fail sound does not depend on the loss: attempts that are not lost sound once too.
        Assert.Single(play.Host.Audio.Requests, r => r.Kind == "play" && r.Clip == "Audio/Fail");
    }

    [Fact]
    public void Nothing_is_captured_while_a_dialog_covers_the_board_or_a_win_is_shown()
    {
        using var play = new PlayHost();
        var game = play.Game;

        // Raises the state a dialog sets when it opens; passing false below is its closing. The
        // same circle wins once the dialog is closed, so only the dialog held it back.
        GameManager.OnStateClickButton(true);
        play.Drag(PlayHost.Circle());
        Assert.True(game.IsHidePen);
        Assert.False(game.IsWin);
        Assert.Empty(game.gestureLinesRenderer);

        GameManager.OnStateClickButton(false);
        play.Drag(PlayHost.Circle());
        Assert.True(game.IsWin);

        // Pen hiding is cleared by hand, so that the win alone is left to keep the stroke out.
        game.IsHidePen = false;
        play.Host.Press(PlayHost.Centre);
        play.Host.Step(3);
        Assert.Empty(game.points);
        Assert.Empty(game.gestureLinesRenderer);
    }

    [Fact]
    public void The_template_library_is_read_while_the_scene_loads_and_joins_the_controller_at_start_in_order()
    {
        using var play = new PlayHost(beforeLoad: host =>
        {
            // The files are written in the reverse of the order expected at the end, so that order
            // cannot come from the writing.
            Scrivolo.Recognizer.GestureIO.WriteGesture([new(0, 0, 0), new(10, 10, 0)], "line", Path.Combine(host.DataFolder, "b-line.xml"));
            Scrivolo.Recognizer.GestureIO.WriteGesture([new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)], "corner", Path.Combine(host.DataFolder, "a-corner.xml"));
        });
        var engine = play.Host.Engine;
        var operation = engine.Scenes.LoadAsync(Scrivolo.Boot.GameplayScene.Name);
        // Holding activation back parks the load at 0.9 with its files already read, which leaves
        // a gap in which to delete them.
        operation.AllowSceneActivation = false;
        // No frame is stepped while waiting, so the preparation has to finish without the frame
        // loop.
        Assert.True(SpinWait.SpinUntil(() => operation.Preparation.IsCompleted, TimeSpan.FromSeconds(30)), "the game scene's preparation did not end");
        play.Host.Step();
        Assert.Equal(0.9f, operation.Progress);
        // Files gone after the load read them do not matter: the library came with the scene.
        foreach (var file in Directory.GetFiles(play.Host.DataFolder, "*.xml"))
            File.Delete(file);
        operation.AllowSceneActivation = true;
        play.Host.Step(2);

        Assert.Equal(["corner", "line"], play.Game.trainingSet.Select(g => g.Name));
        // The controller lets go of the prepared list once its templates are in the training set.
        Assert.Null(play.Game.preparedTemplates);
    }

    [Fact]
    public void With_progress_beyond_level_max_the_templates_load_but_no_level_shows_and_nothing_is_drawn()
    {
        using var play = new PlayHost(levelMax: 3, savedProgress: """{"level":4}""",
            beforeLoad: host => Scrivolo.Recognizer.GestureIO.WriteGesture(
                [new(0, 0, 0), new(10, 10, 0)], "line", Path.Combine(host.DataFolder, "line.xml")));
        var game = play.Game;

        Assert.Single(game.trainingSet);
        Assert.Empty(game.ContentLevel.Children);
        play.Host.Press(PlayHost.Centre);
        play.Host.Step(3);
        Assert.Empty(game.points);
        Assert.Equal(0f, game.timeDraw);
        play.Host.Release();

        // Moving on still counts from 4 to 5 and retitles the board, even though no level is
        // loaded for the new position.
        game.ResetDataLevel();
        play.Host.Step();
        Assert.Equal(5, game.currentLevel);
        Assert.Equal("Level 5", game.txtLevel.Content);
        Assert.Empty(game.ContentLevel.Children);
    }

    [Fact]
    public void Progress_beyond_level_max_loads_no_level_at_start_nor_when_moving_on()
    {
        // Position 3 has a template and a record, so only the gates keep it from loading.
        using var play = new PlayHost(levelMax: 2, savedProgress: """{"level":3}""");
        var game = play.Game;
        Assert.Equal(3, game.currentLevel);
        Assert.Empty(game.ContentLevel.Children);

        // Picking a level by hand is not held back by the progress of 3, so Level1 does load.
        game.LoadLevelSelect(1);
        play.Host.Step();
        game.ResetDataLevel();
        play.Host.Step();

        // The position moves to 2, which is within level max, but the saved progress is not, so
        // nothing new loads and Level1 stays with its own record.
        Assert.Equal(2, game.currentLevel);
        Assert.Equal("Level 2", game.txtLevel.Content);
        Assert.Equal("Level1", Assert.Single(game.ContentLevel.Children).Name);
        Assert.Equal(1, game.item!.id);
    }

    [Fact]
    public void A_halloween_win_advances_and_saves_the_halloween_progress_only_at_that_progress()
    {
        // The text is compared whole, so it lists the fields in the order the game saves them; a
        // changed field or order would fail the test.
        const string progress = """{"level":1,"levelHw":1,"coin":0,"gem":0,"hint":0,"pencilIdCurrent":1,"pencilDrawList":[]}""";
        using var play = new PlayHost(savedProgress: progress);
        var game = play.Game;
        game.ButtonModeHalloween();
        // Position 2 is ahead of the Halloween progress of 1, so winning it must leave the save
        // untouched.
        game.LoadLevelSelect(2);
        play.Host.Step();

        play.Drag(PlayHost.Circle());

        Assert.True(game.IsWin);
        Assert.Equal(1, game.playerData.levelHw);
        Assert.Equal(progress, play.SavedProgress);

        // As the level list does: pick the position, then close over the board.
        game.LoadLevelSelect(1);
        GameManager.OnStateClickButton(false);
        play.Host.Step();
        play.Drag(PlayHost.Circle());

        Assert.Equal(2, game.playerData.levelHw);
        // Only levelHw may differ from the starting text; the normal level stays at 1.
        Assert.Equal(progress.Replace("\"levelHw\":1", "\"levelHw\":2", StringComparison.Ordinal), play.SavedProgress);
        Assert.Empty(play.Services.Recorder.Names);
    }

    [Fact]
    public void The_halloween_switch_twice_returns_to_the_normal_set_at_the_normal_progress()
    {
        using var play = new PlayHost(savedProgress: """{"level":2,"levelHw":1}""");
        var game = play.Game;

        game.ButtonModeHalloween();
        play.Host.Step();
        Assert.True(game.IsHalloween);
        Assert.Equal(1, game.currentLevel);
        Assert.Equal("LevelHW1", Assert.Single(game.ContentLevel.Children).Name);

        play.Drag(PlayHost.Circle());
        Assert.Equal(2, game.playerData.levelHw);
        Assert.Empty(play.Services.Recorder.Names);

        // Switched back while the win is still showing, so the switch itself has to clear the win
        // and the hidden pen.
        game.ButtonModeHalloween();
        play.Host.Step();
        Assert.False(game.IsHalloween || game.IsWin || game.IsHidePen);
        Assert.Equal(2, game.currentLevel);
        Assert.Equal("Level2", Assert.Single(game.ContentLevel.Children).Name);
        Assert.Equal(2, game.item!.id);
    }

    [Fact]
    public void A_halloween_level_picked_from_the_list_is_judged_by_its_own_record_not_by_that_of_the_halloween_progress()
    {
        using var play = new PlayHost(savedProgress: """{"level":1,"levelHw":1}""");
        play.Game.ButtonModeHalloween();

        play.Game.LoadLevelSelect(2);
        play.Host.Step();

        Assert.Equal("LevelHW2", Assert.Single(play.Game.ContentLevel.Children).Name);
        // The progress stands at 1, so a record looked up by progress would have id 1 here and
        // judge the wrong picture.
        Assert.Equal(2, play.Game.item!.id);
    }

    /// <summary>
    /// One case for each refusal: a missing template, a missing record, and a position past the end
    /// of the play order.
    /// </summary>
    [Theory]
    [InlineData(4, "Play position 4 cannot be loaded: there is no level template \"Levels/Level4\".")]
    [InlineData(5, "Play position 5 cannot be loaded: the normal catalogue has no record 5.")]
    [InlineData(151, "Play position 151 cannot be loaded: the play order has 150 positions.")]
    public void A_position_without_template_or_record_is_refused_with_one_log_line(int position, string line)
    {
        using var play = new PlayHost(levelMax: 10);
        var game = play.Game;

        game.LoadLevelSelect(position);
        play.Host.Step();
        // Drawing on the empty board must neither win nor add a second log line.
        play.Drag(PlayHost.Circle());

        Assert.Equal([line], play.LogLines.Lines);
        Assert.Null(game.objlevel);
        Assert.Empty(game.ContentLevel.Children);
        Assert.False(game.IsWin);
        // The title follows the position asked for even when its level is refused.
        Assert.Equal("Level " + position, game.txtLevel.Content);
    }
}
