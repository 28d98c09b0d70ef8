/*
 * Feeds mutated ad settings through the two ways they come in, the settings file and the text of
 * the command line, and checks that the values taken stay in range. Samples gives the fuzzer good
 * inputs in both syntaxes and Tokens the pieces it splices into them. The lambda in the test turns
 * each input into null or a problem text, with OutOfRange as the check both halves share. Inputs
 * run one after another on the fuzzer's thread, so they can reuse one file in the temporary
 * folder.
 */
using System.Text;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Services.Ads;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

public sealed class AdSettingsFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Tokens =
    [
        "\"fill\":", "\"load-fail\":", "\"display-fail\":", "\"latency\":", "\"video-seconds\":", "\"countdown\":", "\"seed\":",
        "\"interstitial.fill\":", "\"rewarded.display-fail\":", "\"banner.load-fail\":", "\"app-open.fill\":", "\"sdk-key\":",
        "fill=", "latency=", "video-seconds=", "countdown=", "seed=", "rewarded.fill=", "banner.", "=", ",", ".",
        "\"interstitial.gap\":", "\"app-open.quiet\":", "gap=", "quiet=", "caps=", "off", "1e9", "-0",
    ];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Ad_settings_from_the_file_or_the_command_line_are_taken_only_within_their_ranges()
    {
        var files = folder.Files;
        var log = new RecordingLogSink();

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerReader).Run(Samples(), Tokens, bytes =>
        {
            // Each input is tried both as "ads.json" and as the text of --ads.
            File.WriteAllBytes(folder.File(AdsSettings.FileName), bytes);
            AdsSettings fromFile;
            using (Log.Capture(log))
                fromFile = AdsSettings.Load(files, AdsOverrides.None);
            if (OutOfRange(fromFile) is { } fileProblem)
                return "ads.json: " + fileProblem;
            // Loading the file may not throw at all, but here a FormatException is an accepted
            // answer to bad text. Other exceptions escape to the fuzzer, which counts them as
            // faults.
            try
            {
                // Applied to fresh settings, so nothing read from the file above leaks into this
                // half.
                return OutOfRange(AdsOverrides.Parse(Encoding.UTF8.GetString(bytes)).ApplyTo(new AdsSettings())) is { } lineProblem ? "--ads: " + lineProblem : null;
            }
            catch (FormatException)
            {
                return null;
            }
        });

        output.WriteLine(run.Describe("Ad settings"));
        Assert.True(run.Faults.Count == 0, run.Describe("Ad settings"));
    }

    private static string? OutOfRange(AdsSettings settings)
    {
        // NaN satisfies neither bound, so the negated pattern reports it, where "below 0 or above
        // 3600" would let it pass. Both ends are allowed.
        foreach (var (name, seconds) in new[] { ("latency", settings.Latency), ("video-seconds", settings.VideoSeconds), ("countdown", settings.CountdownSeconds) })
            if (!(seconds is >= 0 and <= 3600))
                return $"{name} is {seconds}";
        // Keys such as rewarded.fill name a single kind, so a bad value may show in that kind
        // alone.
        foreach (var kind in new[] { AdKind.Interstitial, AdKind.Rewarded, AdKind.Banner, AdKind.AppOpen })
        {
            var chances = settings.For(kind);
            foreach (var (name, chance) in new[] { ("fill", chances.Fill), ("load-fail", chances.LoadFail), ("display-fail", chances.DisplayFail) })
                if (!(chance is >= 0 and <= 1))
                    return $"{kind} {name} is {chance}";
            foreach (var (name, seconds) in new[] { ("gap", chances.GapSeconds), ("quiet", chances.QuietSeconds) })
                if (!(seconds is >= 0 and <= AdsSettings.MaxCapSeconds))
                    return $"{kind} {name} is {seconds}";
        }
        return settings.SdkKey is null || settings.InterstitialUnit is null || settings.RewardedUnit is null || settings.BannerUnit is null
            ? "an ad unit or the key is null"
            : null;
    }

    /// <summary>
    /// The fuzzer runs these unchanged before it mutates any, so each must pass both readers as it
    /// stands: in range, or refused with a FormatException on the command line.
    /// </summary>
    private static List<byte[]> Samples() =>
    [
        Encoding.UTF8.GetBytes("""{"fill":0.5,"latency":0.8,"video-seconds":5,"countdown":"3","seed":7,"interstitial.load-fail":0.25,"banner-unit":"0123456789abcdef"}"""),
        Encoding.UTF8.GetBytes("fill=0.5,display-fail=0.1,latency=0.8,rewarded.fill=0,seed=3"),
        // Settings one at a time, so a single changed number is the whole story.
        .. new[] { "latency=0.8", "video-seconds=5", "countdown=3", "banner.load-fail=0.5", "seed=12", "interstitial.gap=90", "quiet=120", "caps=off" }.Select(Encoding.UTF8.GetBytes),
        Encoding.UTF8.GetBytes("""{"video-seconds":"5"}"""),
    ];
}
