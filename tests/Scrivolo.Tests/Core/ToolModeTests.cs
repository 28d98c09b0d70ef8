/*
 * Runs the scene in design tool mode, where dragging only gathers points and the test calls
 * ButtonReconiged to have them judged. Tool opens a PlayHost that writes its templates and assets
 * into a temporary folder; xUnit creates the class anew for each test, so that folder is never
 * shared. The tests then read the game's strokes, its vertex count in index and the texts the tool
 * shows.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Recognizer;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>Capture and judging in the level design tool, whose controls have the top third of the canvas (y above 854).</summary>
[Collection(GameStateCollection.Name)]
public sealed class ToolModeTests : IDisposable
{
    // In the top third, between the tool's buttons.
    private static readonly Vector2 TopThird = new(20f, 880f);
    /// <summary>
    /// Moved 20 pixels both ways from the centre, so the point lies on neither centre line of the
    /// target.
    /// </summary>
    private static readonly Vector2 Middle = PlayHost.Centre + new Vector2(20f, 20f);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private PlayHost Tool(Action<Scrivolo.Engine.Hosting.HeadlessHost>? beforeLoad = null) =>
        new(beforeLoad: beforeLoad, tool: new DesignToolFolders(folder.File("Templates"), folder.File("assets")));

    [Fact]
    public void A_press_in_the_top_third_that_moves_into_the_area_adds_to_the_stroke_before()
    {
        using var play = Tool();
        var game = play.Game;
        // These three points form stroke 0. The next drag starts among the controls, so its first
        // point is not captured and only the two in the area are added: 3 + 2 = 5, still in one
        // line.
        play.Drag(PlayHost.Hold(Middle, 3));

        play.Drag([TopThird, Middle, Middle]);

        Assert.Equal(0, game.strokeId);
        Assert.Equal(5, Assert.Single(game.gestureLinesRenderer).PositionCount);
        Assert.Equal(5, game.points.Count);
        Assert.All(game.points, p => Assert.Equal(0, p.StrokeID));
    }

    [Fact]
    public void Judging_classifies_the_points_of_every_stroke_and_judges_the_last_stroke_alone()
    {
        // The sample is written before the scene loads, so that the game has a "circle" to
        // classify against. Its y is negated, as in the points that the shape check takes.
        using var play = Tool(host =>
            GestureIO.WriteGesture([.. PlayHost.Circle().Select(p => new Point(p.X, -p.Y, 0))], "circle", Path.Combine(host.DataFolder, "circle.xml")));
        var game = play.Game;
        var name = game.txtNameCharTool!;
        play.Drag(PlayHost.Circle());
        // The last stroke stays in one spot: alone it could not be classified, and it counts no vertex.
        play.Drag(PlayHost.Hold(Middle, 10));

        game.ButtonReconiged();

        // The circle's name can only come from the points of both strokes together, while the
        // missing win and the index of 0 come from the resting stroke alone.
        Assert.StartsWith("circle ", name.Content, StringComparison.Ordinal);
        Assert.False(game.IsWin);
        Assert.Equal(0, game.index);
    }

    [Theory]
    [InlineData("circle", "Place and size: yes (share 1.00).\nNearest answer \"answer\" 0.000, refused \"square\" ", ":\nthe level takes it.")]
    [InlineData("square", "Place and size: yes (share 0.92).\nNearest answer \"answer\" ", "refused \"square\" 0.000:\nthe level refuses it.")]
    [InlineData("dot", "Place and size: no (share 0.00).", "\nThe level does not take it.")]
    public void Judging_in_the_tool_says_how_the_stroke_stands_on_place_and_size_and_against_the_level_s_shapes(string drawn, string starts, string ends)
    {
        using var play = new PlayHost(assets: "ShapedLevels", tool: new DesignToolFolders(folder.File("Templates"), folder.File("assets")));
        var game = play.Game;
        // The strokes are the loaded level's own shapes, which is why the expected texts can ask
        // for a distance of exactly 0.000 to the shape drawn. The dot passes neither place nor
        // size.
        var shapes = game.objlevel!.GetBehaviourInChildren<LevelShapes>()!;
        play.Drag(drawn switch
        {
            "circle" => shapes.answers[0],
            "square" => shapes.refused[0],
            _ => PlayHost.Hold(Middle, 5),
        });

        game.ButtonReconiged();

        var said = game.txtToolMessage!.Content;
        Assert.StartsWith(starts, said, StringComparison.Ordinal);
        Assert.EndsWith(ends, said, StringComparison.Ordinal);
    }

    [Fact]
    public void Judging_again_without_a_clear_keeps_counting_and_a_win_advances_the_progress_as_in_play()
    {
        using var play = Tool();
        var game = play.Game;
        play.Drag(PlayHost.Circle());

        game.ButtonReconiged();
        // Judging does not reset index, so the same stroke adds the same number again and the
        // total after the second call is twice this one.
        var counted = game.index;
        Assert.True(game.IsWin);
        Assert.Equal(2, game.playerData.level);
        Assert.Equal(["level_win_2"], play.Services.Recorder.Names);

        game.ButtonReconiged();

        Assert.Equal(2 * counted, game.index);
        // Without this, a count of 0 would satisfy the doubling above.
        Assert.True(counted > 0);
    }
}
