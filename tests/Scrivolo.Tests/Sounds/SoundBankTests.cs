using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Resources;
using Scrivolo.Settings.Sounds;
using Xunit;

namespace Scrivolo.Tests.Sounds;

public sealed class SoundBankTests
{
    /// <summary>
    /// Lists the clips whose ends are checked for silence; a new loop has to be added here to be
    /// covered.
    /// </summary>
    private static readonly string[] Loops =
        [SoundBank.MusicDefault, SoundBank.MusicLevel3, SoundBank.MusicLevel3Win, SoundBank.MusicHW1, SoundBank.MusicHW1Win,
         SoundBank.MusicSea, SoundBank.MusicSeaWin, SoundBank.MusicBreeze, SoundBank.MusicBreezeWin, SoundBank.MusicStarry, SoundBank.MusicStarryWin];

    private static AudioClip Load(string name)
    {
        var resources = new ResourceStore(Path.GetTempPath());
        SoundBank.RegisterAll(resources);
        return resources.LoadClip(name);
    }

    // The clip's samples back on the -1 to 1 scale they were mixed on.
    private static float[] Levels(string name) => [.. Load(name).Samples.Select(s => s / (float)short.MaxValue)];

    [Theory]
    [InlineData(SoundBank.Win, 0.9, 1.1)]
    [InlineData(SoundBank.Fail, 0.35, 0.45)]
    [InlineData(SoundBank.Click, 0.04, 0.06)]
    [InlineData(SoundBank.MusicDefault, 8, 16)]
    [InlineData(SoundBank.MusicLevel3, 8, 16)]
    [InlineData(SoundBank.MusicLevel3Win, 3, 16)]
    [InlineData(SoundBank.MusicHW1, 8, 16)]
    [InlineData(SoundBank.MusicHW1Win, 3, 16)]
    [InlineData(SoundBank.MusicSea, 8, 16)]
    [InlineData(SoundBank.MusicSeaWin, 3, 16)]
    [InlineData(SoundBank.MusicBreeze, 8, 16)]
    [InlineData(SoundBank.MusicBreezeWin, 3, 16)]
    [InlineData(SoundBank.MusicStarry, 8, 16)]
    [InlineData(SoundBank.MusicStarryWin, 3, 16)]
    public void Each_clip_is_audible_unclipped_and_as_long_as_planned(string name, double shortest, double longest)
    {
        var clip = Load(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        var levels = Levels(name);
        var peak = levels.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
        var rms = Math.Sqrt(levels.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:F4}).");
    }

    [Fact]
    public void A_mix_is_kept_as_16_bit_samples_rounded_and_clipped_at_full_scale()
    {
        Assert.Equal([-32767, -32767, -16384, 0, 3, 16384, 32767, 32767], AudioClip.Quantise([-1.5f, -1f, -0.5f, 0f, 0.0001f, 0.5f, 1f, 7f]));
    }

    [Fact]
    public void Every_clip_is_the_same_on_every_run()
    {
        foreach (var (name, make) in SoundBank.Recipes)
            Assert.True(AudioClip.Quantise(make()).AsSpan().SequenceEqual(Load(name).Samples), $"{name} differs between two renders.");
    }

    [Fact]
    public void Clips_are_made_once_and_only_when_first_asked_for()
    {
        var resources = new ResourceStore(Path.GetTempPath());
        SoundBank.RegisterAll(resources);

        // The same object on both calls shows that the store keeps the clip after rendering it.
        Assert.Same(resources.LoadClip(SoundBank.Win), resources.LoadClip(SoundBank.Win));
        Assert.Throws<ResourceNotFoundException>(() => resources.LoadClip("Audio/Nothing"));
    }

    [Fact]
    public void Music_loops_start_and_end_in_silence_so_the_seam_does_not_click()
    {
        foreach (var name in Loops)
        {
            var samples = Levels(name);
            var edge = AudioClip.DefaultSampleRate / 1000;
            Assert.True(samples.Take(edge).Max(MathF.Abs) < 0.05f, $"{name} starts with a jump.");
            Assert.True(samples.TakeLast(edge).Max(MathF.Abs) < 0.05f, $"{name} ends with a jump.");
            Assert.Equal(0f, samples[0]);
            Assert.Equal(0f, samples[^1]);
        }
    }

    [Fact]
    public void Win_rises_in_pitch_and_fail_falls()
    {
        var win = Levels(SoundBank.Win);
        var fail = Levels(SoundBank.Fail);
        var c5 = Pitch.Frequency(72);
        var c6 = Pitch.Frequency(84);

        Assert.True(Power(win, c5, 0.0, 0.07) > 4 * Power(win, c6, 0.0, 0.07));
        Assert.True(Power(win, c6, 0.25, 0.32) > Power(win, c6, 0.0, 0.07));
        Assert.True(Power(fail, 215, 0.0, 0.06) > 4 * Power(fail, 215, 0.25, 0.31));
        Assert.True(Power(fail, 140, 0.25, 0.31) > 4 * Power(fail, 140, 0.0, 0.06));
    }

    /// <summary>Goertzel power of one frequency within a window.</summary>
    private static double Power(float[] samples, double hertz, double from, double to)
    {
        // Seconds become sample indexes, with the end exclusive. The window must lie within the
        // clip and hold at least one sample, or the indexing throws or the division below has a
        // zero divisor.
        var a = (int)(from * AudioClip.DefaultSampleRate);
        var b = (int)(to * AudioClip.DefaultSampleRate);
        var k = 2 * Math.Cos(2 * Math.PI * hertz / AudioClip.DefaultSampleRate);
        double s1 = 0, s2 = 0;
        for (var i = a; i < b; i++)
        {
            // Each step needs the two previous states, so s2 takes the old s1 before s1 is
            // overwritten.
            var s0 = samples[i] + k * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // Dividing by the squared sample count makes windows of different length comparable: a
        // steady sine of amplitude 0.5 at this frequency gives about 0.5² / 4 = 0.0625. The cast
        // keeps the product from overflowing an int.
        return (s1 * s1 + s2 * s2 - k * s1 * s2) / ((b - a) * (double)(b - a));
    }
}
