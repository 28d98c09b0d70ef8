/*
 * Tests what a level shows and plays at its start, on a hint and on a win, including the music.
 * Each test starts its own PlayHost, usually with saved progress as JSON, takes the LevelHandler
 * of the level in play, then drags a gesture or raises a static game event and steps time before
 * reading nodes, sizes and clips. The audio manager and the events are static, so the collection
 * keeps these tests from running beside others that use them.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Settings;
using Scrivolo.Tests.Core;
using Xunit;

namespace Scrivolo.Tests.Presentation;

[Collection(GameStateCollection.Name)]
public sealed class LevelHandlerTests
{
    /// <summary>
    /// Reads the level in play at the moment of the call, so a test that loads another level must
    /// ask again afterwards.
    /// </summary>
    private static LevelHandler Handler(PlayHost play) => play.Game.objlevel!.GetBehaviour<LevelHandler>()!;

    [Fact]
    public void At_the_start_the_target_and_win_layer_vanish_and_the_default_music_restarts()
    {
        using var play = new PlayHost();
        var handler = Handler(play);

        Assert.Equal(Vector3.Zero, handler.vWin.LocalScale);
        Assert.Equal(0f, handler.vWin.GetBehaviour<CanvasGroup>()!.Alpha);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), handler.spr.Color);
        Assert.Equal("Audio/MusicDefault", AudioManager.Instance.audioSource!.Clip!.Name);
        Assert.DoesNotContain(play.Host.Renderer.Calls, c => c.Kind == DrawKind.Sprite && c.What == "Art/dot");
    }

    [Theory]
    [InlineData("""{"level":1}""", true)]
    [InlineData("""{"level":2}""", false)]
    public void Only_at_progress_one_the_hint_shows_after_one_and_a_half_seconds_and_the_hand_half_a_second_later(string progress, bool hints)
    {
        using var play = new PlayHost(savedProgress: progress);
        // Both rows play level 1, so only the saved progress differs: the hint depends on that and
        // not on the level played.
        play.Game.LoadLevelSelect(1);
        play.Host.Step();
        var handler = Handler(play);

        // The checks fall at about 1.45, 1.55 and 2.05 s, on either side of the hint's 1.5 s and
        // just past the hand's 2.0 s.
        play.Host.StepSeconds(1.45f);
        Assert.False(handler.hintNode.ActiveSelf);
        play.Host.StepSeconds(0.1f);
        Assert.Equal(hints, handler.hintNode.ActiveSelf);
        Assert.False(handler.hand.ActiveSelf);
        play.Host.StepSeconds(0.5f);
        Assert.Equal(hints, handler.hand.ActiveSelf);
    }

    [Fact]
    public void A_win_before_the_hint_hides_it_and_the_routine_never_shows_it_over_the_finished_picture()
    {
        using var play = new PlayHost();
        var handler = Handler(play);

        play.Drag(PlayHost.Circle());
        Assert.True(handler.objResult!.ActiveSelf);
        Assert.False(handler.hintNode.ActiveSelf);

        // Runs past the moments when the hint and the hand would have appeared, so a routine still
        // waiting would show them here.
        play.Host.StepSeconds(2f);
        Assert.False(handler.hintNode.ActiveSelf);
        Assert.False(handler.hand.ActiveSelf);
        Assert.Equal(Vector3.One, handler.vWin.LocalScale);
        Assert.Equal(1f, handler.vWin.GetBehaviour<CanvasGroup>()!.Alpha);
        // Unlike level 3 in the next test, this level keeps its music after the win.
        Assert.Equal("Audio/MusicDefault", AudioManager.Instance.audioSource!.Clip!.Name);
    }

    [Fact]
    public void The_win_plays_the_characters_swaps_the_images_pops_the_win_layer_and_stops_music_without_a_win_tune()
    {
        using var play = new PlayHost(savedProgress: """{"level":3}""");
        var handler = Handler(play);
        Assert.Equal("Audio/MusicLevel3", AudioManager.Instance.audioSource!.Clip!.Name);
        var waits = new List<float>();
        LevelHandler.OnTimeWin += waits.Add;

        play.Drag(PlayHost.Hold(PlayHost.Centre + new Vector2(150f, 150f), 3));
        // The win layer is still fading in at 0.15 s and complete by 0.35 s, so a longer fade
        // would break both alpha checks.
        play.Host.StepSeconds(0.15f);
        var alphaHalfway = handler.vWin.GetBehaviour<CanvasGroup>()!.Alpha;
        play.Host.StepSeconds(0.2f);

        Assert.Equal([2.5f], waits);
        Assert.InRange(alphaHalfway, 0.3f, 0.7f);
        Assert.Equal(1f, handler.vWin.GetBehaviour<CanvasGroup>()!.Alpha);
        var boy = handler.animBoyWin!.State.GetCurrent(0)!;
        // The boy cheers once while the girl's jump loops.
        Assert.Equal(("cheer", false), (boy.AnimationName, boy.Loop));
        var girl = handler.animGirlWin!.State.GetCurrent(0)!;
        Assert.Equal(("jump", true), (girl.AnimationName, girl.Loop));
        Assert.Equal("Art/dot", handler.img1!.Sprite!.ResourceName);
        Assert.Equal(new Vector2(40f, 20f), handler.img1.Size);
        Assert.True(handler.img1.Node.ActiveSelf);
        Assert.True(handler.img2!.Node.ActiveSelf);
        Assert.Equal(new Vector2(40f, 20f), handler.img2.Size);
        Assert.Null(AudioManager.Instance.audioSource!.Clip);
        Assert.False(AudioManager.Instance.audioSource.IsPlaying);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Off_image_hides_the_first_image_and_no_native_keeps_both_sizes(bool offImg1, bool noNative)
    {
        using var play = new PlayHost(savedProgress: """{"level":3}""");
        // The flags are set before the drag because the win is what reads them.
        var handler = Handler(play);
        handler.offImg1 = offImg1;
        handler.noNative = noNative;

        play.Drag(PlayHost.Hold(PlayHost.Centre + new Vector2(150f, 150f), 3));

        Assert.Equal(!offImg1, handler.img1!.Node.ActiveSelf);
        var expected = noNative ? new Vector2(10f, 10f) : new Vector2(40f, 20f);
        // Both sizes are checked in both rows, so a first image hidden by offImg1 still grows from
        // 10 by 10 to 40 by 20.
        Assert.Equal((expected, expected), (handler.img1.Size, handler.img2!.Size));
    }

    [Fact]
    public void A_hint_shows_the_hint_layer_of_the_enabled_level_only()
    {
        using var play = new PlayHost(savedProgress: """{"level":2}""");
        var handler = Handler(play);

        GameManager.OnUpdateStateGameHint();
        Assert.True(handler.hintNode.ActiveSelf);

        // The layer is hidden by hand first; otherwise the earlier hint would leave it active and
        // the second check would prove nothing.
        handler.hintNode.SetActive(false);
        play.Game.objlevel!.SetActive(false);
        GameManager.OnUpdateStateGameHint();
        Assert.False(handler.hintNode.ActiveSelf);
    }
}
