using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>What the player sees of each stroke: a rating in words and stars after a win, a fading stroke and a line after a failure.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StrokeFeedbackTests : IDisposable
{
    private ScreenHost? screen;

    public void Dispose() => screen?.Dispose();

    private ScreenHost Screen => screen!;

    private StrokeRating Rating => Screen.Ui.Node.Find("StrokeRating")!.GetBehaviour<StrokeRating>()!;

    private FailedStrokeFeedback Feedback => Screen.Ui.Node.GetBehaviour<FailedStrokeFeedback>()!;

    private float LineAlpha => Feedback.lineGroup!.Alpha;

    [Fact]
    public void A_win_shows_stars_and_a_word_for_the_match_keeps_the_classification_undrawn_and_both_go_with_the_next_level()
    {
        screen = new ScreenHost(4);

        Screen.Win();
        Screen.Host.StepSeconds(0.5f);

        var stars = Rating.Shown;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(MatchRating.Stars(Screen.Game.judgement, Screen.Game.item!), stars);
        Assert.Equal(StrokeRating.Words[stars - 1], Rating.word!.Key);
        Assert.Equal(Vector3.One, Rating.Node.LocalScale);
        Assert.Equal(stars, Rating.stars.Count(s => s.Sprite == Rating.lit));
        // The classification is the tool's and the log's, never the player's.
        Assert.NotEqual("", Screen.Game.txtScoreDone.Content);
        Assert.False(Screen.Game.txtScoreDone.Enabled);
        Assert.Contains(Screen.LogLines.Lines, l => l == "Stroke classified as " + Screen.Game.txtScoreDone.Content);

        Screen.PressNext();
        Screen.CloseAdIfShown();
        Assert.True(Screen.Host.Until(() => Screen.Game.currentLevel == 5));
        Screen.Host.Step();
        Assert.Equal(0, Rating.Shown);
        Assert.Equal(Vector3.Zero, Rating.Node.LocalScale);
    }

    [Theory]
    // With shapes: by the cloud distance to the nearest answer.
    [InlineData(true, 0f, 3)]
    [InlineData(true, 0.12f, 3)]
    [InlineData(true, 0.1201f, 2)]
    [InlineData(true, 0.3f, 2)]
    [InlineData(true, 0.31f, 1)]
    // Without: by how far the counted share cleared the level's threshold of 0.5.
    [InlineData(false, 0.75f, 3)]
    [InlineData(false, 0.74f, 2)]
    [InlineData(false, 0.6f, 2)]
    [InlineData(false, 0.59f, 1)]
    public void Stars_follow_how_near_the_stroke_came_to_an_answer(bool shapes, float measure, int stars)
    {
        var item = new Level { percentInside = 0.5f };
        var judgement = shapes
            ? new StrokeJudgement(true, 0.6f, new ShapeVerdict(0, measure, 1, 2f, true))
            : new StrokeJudgement(true, measure, ShapeVerdict.Unchecked);

        Assert.Equal(stars, MatchRating.Stars(judgement, item));
    }

    [Fact]
    public void A_refused_shape_in_the_right_place_stays_a_moment_shakes_fades_and_is_told_to_try_another_shape()
    {
        screen = new ScreenHost(4);
        var refused = RefusedShapeInPlace();

        Screen.Host.Drag(refused);

        Assert.False(Screen.Game.IsWin);
        Assert.True(Screen.Game.judgement.WrongShape);
        Assert.Equal(ScreenTexts.FailShape, Feedback.LineKey);
        Assert.Equal(1f, LineAlpha);
        // The line reads over any picture: it sits on paper as wide as its box, which fades with it.
        var backing = Feedback.lineGroup!.Node.Find("Backing")!.GetBehaviour<Image>()!;
        Assert.NotNull(backing.Sprite);
        Assert.True(backing.Size.X >= Feedback.line!.Node.GetBehaviour<Text>()!.Size.X);
        Assert.True(Feedback.ShowsStroke);
        Assert.Equal(refused.Count, Feedback.ghost!.PositionCount);
        Screen.Host.Step(3);
        Assert.NotEqual(0f, Feedback.ghost.Node.LocalPosition.X);
        Screen.Host.StepSeconds(FailedStrokeFeedback.FadeEnd);
        Assert.False(Feedback.ShowsStroke);
        Assert.Equal(1f, LineAlpha);
        Screen.Host.StepSeconds(FailedStrokeFeedback.LineFadeEnd);
        Assert.Equal(0f, LineAlpha);
    }

    [Fact]
    public void A_stroke_away_from_the_target_is_told_to_look_again_a_quick_one_too_and_a_tap_is_told_nothing()
    {
        screen = new ScreenHost(4);
        List<Vector2> corner = [.. Enumerable.Range(0, 40).Select(k => new Vector2(30f + 2f * k, 300f + 3f * (k % 5)))];

        Screen.Host.Drag(corner);

        Assert.False(Screen.Game.judgement.Geometric);
        Assert.Equal(ScreenTexts.FailPlace, Feedback.LineKey);
        Screen.Host.StepSeconds(FailedStrokeFeedback.LineFadeEnd);

        // Under half a second of drawing the judge plays no sound, but the screen still shows the stroke fail.
        Screen.Miss();
        Assert.True(Feedback.ShowsStroke);
        Assert.Equal(ScreenTexts.FailPlace, Feedback.LineKey);
        Assert.Equal(1f, LineAlpha);
        Screen.Host.StepSeconds(FailedStrokeFeedback.LineFadeEnd + 0.1f);

        // A tap draws nothing to fade, and is told nothing.
        Screen.Host.Tap(new Vector2(200f, 500f));
        Assert.False(Feedback.ShowsStroke);
        Assert.Equal(0f, LineAlpha);
    }

    [Fact]
    public void A_new_stroke_takes_the_failed_one_s_place_at_once()
    {
        screen = new ScreenHost(4);
        Screen.Host.Drag(RefusedShapeInPlace());

        Screen.Host.Press(new Vector2(100f, 500f));

        Assert.False(Feedback.ShowsStroke);
        Screen.Host.Release();
    }

    // The first shape the level refuses that is in the right place and of the right size.
    private List<Vector2> RefusedShapeInPlace()
    {
        var shapes = Screen.Game.objlevel!.GetBehaviourInChildren<LevelShapes>()!;
        var judge = new CanvasStrokeJudge(Screen.Game, Screen.Engine.MainCamera!);
        return shapes.refused.First(s => judge.Judge(s).WrongShape);
    }
}
