using Scrivolo.Core;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;
using Scrivolo.Tests.Core;
using Xunit;

namespace Scrivolo.Tests.Settings;

[Collection(GameStateCollection.Name)]
public sealed class AudioToggleTests
{
    [Theory]
    [InlineData(TypeMusic.Sound, "Sound")]
    [InlineData(TypeMusic.Music, "Music")]
    [InlineData(TypeMusic.Vibrate, "Vibrate")]
    public void Ticking_a_toggle_stores_one_and_shows_off_and_a_new_scene_starts_it_ticked(TypeMusic kind, string key)
    {
        using var play = new PlayHost();
        var (toggle, off) = AddToggle(play, kind);
        Assert.False(toggle.IsOn);
        Assert.False(off.ActiveSelf);

        toggle.IsOn = true;
        Assert.Equal(1, play.Host.Engine.Preferences.GetInt(key));
        Assert.True(off.ActiveSelf);

        // A second toggle on the same host stands for a new scene: nobody sets it, so its ticked
        // state can come only from the stored preference.
        var (again, againOff) = AddToggle(play, kind);
        Assert.True(again.IsOn);
        Assert.True(againOff.ActiveSelf);

        again.IsOn = false;
        Assert.Equal(0, play.Host.Engine.Preferences.GetInt(key));
        Assert.False(againOff.ActiveSelf);
    }

    [Fact]
    public void Sound_off_silences_effects_but_not_the_music()
    {
        using var play = new PlayHost();
        var (sound, _) = AddToggle(play, TypeMusic.Sound);
        sound.IsOn = true;
        play.Host.Audio.ClearRequests();

        AudioManager.Instance.Sfx_Win.Play();
        AudioManager.Instance.Sfx_Btn_Click.Play();
        AudioManager.Instance.SwitchBgMusic(AudioManager.Instance.musicBgDefault);

        // Two effects and one tune were asked for; the only play request left is the tune, so both
        // effects were dropped before they reached the backend.
        var played = Assert.Single(play.Host.Audio.Requests, r => r.Kind == "play");
        Assert.Equal("Audio/MusicDefault", played.Clip);
    }

    [Fact]
    public void Music_off_mutes_the_music_at_once_and_keeps_a_new_level_tune_muted_until_unticked()
    {
        using var play = new PlayHost();
        var music = AudioManager.Instance.audioSource!;
        var (toggle, _) = AddToggle(play, TypeMusic.Music);

        toggle.IsOn = true;
        Assert.True(music.Mute);
        AudioManager.Instance.SwitchBgMusic(AudioManager.Instance.musicBgDefault);
        // Muted music is still started, only at volume 0. That is why unticking below makes it
        // audible without a new start.
        Assert.Equal(0f, play.Host.Audio.Requests.Last(r => r.Kind == "play").Volume);

        toggle.IsOn = false;
        Assert.False(music.Mute);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_disabled_music_source_hears_nothing_and_one_enabled_later_reads_the_setting_at_its_start()
    {
        using var play = new PlayHost();
        var music = AudioManager.Instance.audioSource!;
        music.Node.GetBehaviour<Music>()!.Enabled = false;

        // Announces that music is off; the disabled Music behaviour does not react, so its source
        // stays unmuted.
        DelegateManager.OnStateMusicInvoke(true);
        Assert.False(music.Mute);

        // Set directly, without an announcement, so the new source can learn of it only by reading
        // the preference when it starts in the next frame.
        play.Host.Engine.Preferences.SetInt(Config.Music, 1);
        var late = play.Host.Engine.CreateNode("Jingle");
        var source = late.AddBehaviour<AudioSource>();
        late.AddBehaviour<Music>();
        play.Host.Step();
        Assert.True(source.Mute);
    }

    // Only 0 and 1 are ever written; a value the toggles never write shows each reader's own test: sound and music
    // are off only at 1, vibration is on only at 0, and a toggle starts ticked only at 1.
    [Theory]
    [InlineData(0, true, false, true, false)]
    [InlineData(1, false, true, false, true)]
    [InlineData(2, true, false, false, false)]
    public void Each_setting_reads_its_stored_value_its_own_way(int stored, bool soundPlays, bool musicMuted, bool vibrates, bool ticked)
    {
        using var play = new PlayHost(beforeLoad: host =>
        {
            host.Engine.Preferences.SetInt(Config.Sound, stored);
            host.Engine.Preferences.SetInt(Config.Music, stored);
            host.Engine.Preferences.SetInt(Config.Vibrate, stored);
        });
        play.Host.Audio.ClearRequests();

        AudioManager.Instance.Sfx_Win.Play();
        Assert.Equal(soundPlays, play.Host.Audio.Requests.Any(r => r.Kind == "play"));
        Assert.Equal(musicMuted, AudioManager.Instance.audioSource!.Mute);
        foreach (var kind in new[] { TypeMusic.Sound, TypeMusic.Music, TypeMusic.Vibrate })
            Assert.Equal(ticked, AddToggle(play, kind).Toggle.IsOn);
        play.Drag(PlayHost.Circle());
        Assert.True(play.Game.IsWin);
        Assert.Equal(vibrates ? 1 : 0, Vibration.Count);
    }

    [Fact]
    public void Vibration_off_means_the_next_win_does_not_shake_the_view()
    {
        using var play = new PlayHost();
        var (toggle, _) = AddToggle(play, TypeMusic.Vibrate);
        toggle.IsOn = true;

        // Drawing the circle wins the level, the event that would otherwise cause the shake.
        play.Drag(PlayHost.Circle());

        Assert.True(play.Game.IsWin);
        Assert.Equal(0, Vibration.Count);
    }

    [Fact]
    public void A_win_with_vibration_on_shakes_the_camera_briefly_and_puts_it_back()
    {
        using var play = new PlayHost();
        var camera = play.Host.Engine.MainCamera!.Node;
        var rest = camera.LocalPosition;

        play.Drag(PlayHost.Circle());
        // Three frames land within the shake, while the camera is displaced. After a further 0.25
        // s it must be back at exactly the position it had, or repeated wins would let the view
        // drift.
        play.Host.Step(3);
        Assert.NotEqual(rest, camera.LocalPosition);
        play.Host.StepSeconds(0.25f);

        Assert.Equal(1, Vibration.Count);
        Assert.Equal(rest, camera.LocalPosition);
    }

    /// <summary>
    /// The kind and the Off node are set before the frame is stepped, because the button reads them
    /// when it starts. On return the toggle therefore already shows the stored setting.
    /// </summary>
    private static (Toggle Toggle, Node Off) AddToggle(PlayHost play, TypeMusic kind)
    {
        var node = play.Host.Engine.CreateNode("Toggle" + kind);
        var off = new Node("Off");
        off.SetParent(node);
        var toggle = node.AddBehaviour<Toggle>();
        var button = node.AddBehaviour<ButtonMusic>();
        button.typeMusic = kind;
        button.Off = off;
        play.Host.Step();
        return (toggle, off);
    }
}
