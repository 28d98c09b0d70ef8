/*
 * Runs small visual and sound behaviours on a headless host and checks what they leave behind:
 * scale, rotation, pen state, drawn points and audio requests. Each test builds its own host,
 * moves it on by frames or seconds, and reads the result, so the expected numbers follow from the
 * time stepped. The tests that need a whole game use PlayHost, the others a bare HeadlessHost.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Settings;
using Scrivolo.Tests.Core;
using Xunit;

namespace Scrivolo.Tests.Presentation;

[Collection(GameStateCollection.Name)]
public sealed class DecorativeBehaviourTests
{
    [Fact]
    public void The_idle_pulse_breathes_to_its_scale_and_back_every_second()
    {
        using var host = new HeadlessHost();
        var node = host.Engine.CreateNode("Button");
        node.AddBehaviour<ButtonPulse>();

        // Half a second reaches the peak and the next half returns to 1; the third half shows that
        // the pulse starts over.
        host.StepSeconds(0.5f);
        Assert.Equal(1.05f, node.LocalScale.X, 3);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, node.LocalScale.X, 3);
        host.StepSeconds(0.5f);
        Assert.Equal(1.05f, node.LocalScale.X, 3);
    }

    [Fact]
    public void A_click_bounces_to_one_point_one_and_back_to_one()
    {
        using var host = new HeadlessHost();
        var node = host.Engine.CreateNode("Button");
        var button = node.AddBehaviour<Button>();
        // The loop is turned off before the first frame, so the click alone moves the scale.
        node.AddBehaviour<ButtonPulse>().isLoop = false;
        host.Step();

        button.Click();
        // The bounce takes 0.6 seconds in all: 0.3 up to 1.1 and 0.3 back.
        host.StepSeconds(0.3f);
        Assert.Equal(1.1f, node.LocalScale.X, 3);
        host.StepSeconds(0.3f);
        Assert.Equal(1f, node.LocalScale.X, 3);
    }

    [Fact]
    public void Rotate_spins_about_y_at_a_hundred_degrees_a_second_and_keeps_x_and_z()
    {
        using var host = new HeadlessHost();
        var node = host.Engine.CreateNode("Spinner");
        node.LocalEulerAngles = new Vector3(10f, 5f, 30f);
        node.AddBehaviour<Rotate>();

        host.Step(30);

        // Thirty frames at 60 a second are half a second, so Y goes from 5 to 55 degrees.
        Assert.Equal(5f + 100f * 30f / 60f, node.LocalEulerAngles.Y, 3);
        // Compared without tolerance, since X and Z must not be touched at all.
        Assert.Equal((10f, 30f), (node.LocalEulerAngles.X, node.LocalEulerAngles.Z));
    }

    [Fact]
    public void Holding_a_draw_blocking_button_draws_nothing_hides_the_pen_and_letting_go_unblocks()
    {
        using var play = new PlayHost();
        var canvas = play.Host.Engine.CreateNode("Buttons");
        canvas.AddBehaviour<Canvas>().SortOrder = 10;
        var button = new Node("Hint") { LocalPosition = new Vector3(650f, 70f, 0f) };
        button.SetParent(canvas);
        button.AddBehaviour<Image>();
        button.AddBehaviour<Button>();
        button.AddBehaviour<ButtonOnOfMouse>();
        // Shown first, so that finding it inactive later is the effect of the press.
        play.Game.PenIconDraw!.SetActive(true);

        play.Host.Press(new Vector2(650f, 70f));
        // The pointer is still down from the press on the button, so this circle would leave
        // points if drawing were not blocked.
        play.Host.MoveAlong(PlayHost.Circle());
        Assert.True(play.Game.IsHidePen);
        Assert.False(play.Game.PenIconDraw.ActiveSelf);
        Assert.Empty(play.Game.points);
        play.Host.Release();

        Assert.False(play.Game.IsHidePen);
        // The same circle now wins the level, which shows that it was the held button that stopped
        // it and that the release lifted the block.
        play.Drag(PlayHost.Circle());
        Assert.True(play.Game.IsWin);
    }

    /// <summary>
    /// The setting works in reverse of what one might expect: 0 lets the click sound and 1 silences
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_press_on_a_clicking_object_plays_the_click_unless_sound_is_off(int soundSetting, int clicks)
    {
        using var play = new PlayHost();
        play.Host.Engine.Preferences.SetInt(Config.Sound, soundSetting);
        var canvas = play.Host.Engine.CreateNode("Buttons");
        canvas.AddBehaviour<Canvas>();
        var button = new Node("Play") { LocalPosition = new Vector3(100f, 100f, 0f) };
        button.SetParent(canvas);
        button.AddBehaviour<Image>();
        button.AddBehaviour<ButtonSoundClick>();

        play.Host.Tap(new Vector2(100f, 100f));
        // Lands far from the button at (100, 100), so it must add no click; the expected count is
        // 1 and not 2.
        play.Host.Tap(new Vector2(500f, 900f));

        // Filtered by kind and clip, so other audio requests from the game do not disturb the
        // count.
        Assert.Equal(clicks, play.Host.Audio.Requests.Count(r => r.Kind == "play" && r.Clip == "Audio/Click"));
    }
}
