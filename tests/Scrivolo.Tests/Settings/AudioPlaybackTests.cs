/*
 * Checks when sound effects reach the audio backend and how looping ones are muted, by counting
 * the play requests the headless host records. PlayHost supplies a game with its sounds set up,
 * while a plain GameHost shows the manager without them. AudioManager's list of looping sounds is
 * static, so these tests share the game-state collection.
 */
using Scrivolo.Engine.Audio;
using Scrivolo.Settings;
using Scrivolo.Tests.Core;
using Xunit;

namespace Scrivolo.Tests.Settings;

[Collection(GameStateCollection.Name)]
public sealed class AudioPlaybackTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(0f, 0)]
    public void Effects_play_only_at_normal_time_scale_on_a_source_that_removes_itself(float timeScale, int plays)
    {
        using var play = new PlayHost();
        play.Host.Engine.Time.TimeScale = timeScale;
        // Drops requests made while the game was set up, so that the count covers this effect
        // alone.
        play.Host.Audio.ClearRequests();

        AudioManager.Instance.Sfx_Fail.Play();
        play.Host.Step();

        Assert.Equal(plays, play.Host.Audio.Requests.Count(r => r.Kind == "play"));
        // Game time stands still at scale 0, so normal speed is restored before waiting for the
        // temporary source to go.
        play.Host.Engine.Time.TimeScale = 1f;
        play.Host.StepSeconds(2f);
        Assert.DoesNotContain(play.Host.Engine.FindAll<AudioSource>(), s => s.Node.Name == "TempAudio");
    }

    [Fact]
    public void A_bare_sound_service_plays_nothing()
    {
        using var game = new GameHost();

        AudioManager.Instance.Sfx_Win.Play();
        AudioManager.Instance.SwitchBgMusic(null);

        Assert.Empty(game.Host.Audio.Requests);
    }

    [Fact]
    public void Looping_effects_are_kept_and_muted_or_unmuted_together_unless_sound_is_off()
    {
        using var play = new PlayHost();
        var audio = AudioManager.Instance;
        audio.Sfx_Btn_Click.PlayLoop();
        audio.Sfx_Win.PlayLoop();

        audio.MuteAllSfx();
        Assert.All(AudioManager._loopingSounds, s => Assert.True(s.Mute));

        // A stored 1 means sound is off, so unmuting must leave the loops muted.
        play.Host.Engine.Preferences.SetInt(Config.Sound, 1);
        audio.UnMuteAllSfx();
        Assert.All(AudioManager._loopingSounds, s => Assert.True(s.Mute));

        play.Host.Engine.Preferences.SetInt(Config.Sound, 0);
        // The destroyed source keeps its place in the list, which still counts 2, and unmuting has
        // to get past it to reach the second.
        play.Host.Engine.Destroy(AudioManager._loopingSounds[0].Node);
        play.Host.Step();
        audio.UnMuteAllSfx();
        Assert.Equal(2, AudioManager._loopingSounds.Count);
        Assert.False(AudioManager._loopingSounds[1].Mute);
        Assert.Equal("TempAudio", AudioManager._loopingSounds[1].Node.Name);
    }
}
