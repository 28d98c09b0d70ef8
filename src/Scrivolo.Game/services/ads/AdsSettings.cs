using System.Globalization;
using System.Text.Json;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Services.Ads;

/// <summary>
/// Settings of the simulated ad networks and the ad units, from "ads.json" in the data folder and then from the command
/// line (<see cref="AdsOverrides"/>: "fill=0.5,display-fail=0.1,latency=0.8"; a kind prefix such as "rewarded.fill=0"
/// sets one kind only; "network=off" takes the network away; "caps=off" lifts the frequency caps).
/// The defaults fill every request at once so that every flow works, and cap the full-screen ads as a player would
/// accept: no interstitial in the first two minutes of a run and at most one every 90 s, at most one app-open ad in
/// four hours. Rewarded videos are asked for by the player and are not capped; banners never are.
/// </summary>
public sealed record AdsSettings
{
    public const string FileName = "ads.json";

    /// <summary>The largest settings file read: a dozen keys fit many times over.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Longest gap or quiet start a setting may ask for: a week.</summary>
    public const double MaxCapSeconds = 7 * 24 * 3600;

    public AdKindSettings Interstitial { get; init; } = new(GapSeconds: 90, QuietSeconds: 120);
    public AdKindSettings Rewarded { get; init; } = new();
    public AdKindSettings Banner { get; init; } = new();
    public AdKindSettings AppOpen { get; init; } = new(GapSeconds: 4 * 3600);

    /// <summary>Whether the frequency caps apply ("caps=off" lifts them, for testing).</summary>
    public bool Caps { get; init; } = true;

    /// <summary>Seconds from a load request to its answer.</summary>
    public double Latency { get; init; } = 0.5;

    public double VideoSeconds { get; init; } = 5;
    public double CountdownSeconds { get; init; } = 3;
    public int Seed { get; init; } = 1;

    /// <summary>Whether the simulated network can be reached at all ("network=off" takes it away).</summary>
    public bool NetworkReachable { get; init; } = true;

    public string SdkKey { get; init; } = "scrivolo-local-mediation-key-0000000000000000000000000000000000000000000000000000000";
    public string InterstitialUnit { get; init; } = "5c0f1a2b3c4d5e6f";
    public string RewardedUnit { get; init; } = "6d1e2f3a4b5c6d7e";
    public string BannerUnit { get; init; } = "7e2f3a4b5c6d7e8f";
    public string AppOpenUnit { get; init; } = "pub-0000000000000001/1000000001";
    public string AppOpenBannerUnit { get; init; } = "pub-0000000000000001/1000000002";

    public AdKindSettings For(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        AdKind.Banner => Banner,
        _ => AppOpen,
    };

    /// <summary>
    /// Reads "ads.json" in the data folder (when there is one; a file that cannot be used costs one log line), then
    /// applies the command line's settings over it.
    /// </summary>
    public static AdsSettings Load(DataFiles files, AdsOverrides commandLine)
    {
        var settings = new AdsSettings();
        try
        {
            if (files.ReadAllText(FileName, MaxBytes) is { } json)
                settings = FromJson(json, settings);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The ad settings in {FileName} are ignored: {e.Message}");
        }
        return commandLine.ApplyTo(settings);
    }

    /// <summary>Applies "key=value" pairs separated by commas; throws <see cref="FormatException"/> with one clear sentence.</summary>
    public static AdsSettings Parse(string text, AdsSettings? start = null) => AdsOverrides.Parse(text).ApplyTo(start ?? new AdsSettings());

    // The record prints no ids or key, so a stray log line cannot leak them.
    public override string ToString() =>
        $"ads: network {(NetworkReachable ? "on" : "off")}, caps {(Caps ? "on" : "off")}, latency {Latency}s, interstitial {Interstitial}, rewarded {Rewarded}, banner {Banner}, app-open {AppOpen}";

    private static AdsSettings FromJson(string json, AdsSettings settings)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{FileName} must hold one JSON object.");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
                settings = Setter(property.Name, value)(settings);
            }
            return settings;
        }
        catch (JsonException e)
        {
            throw new FormatException($"{FileName} is not valid JSON: {e.Message}");
        }
    }

    /// <summary>Reads one setting's value now (throwing <see cref="FormatException"/> when it is wrong) and returns how to apply it.</summary>
    internal static Func<AdsSettings, AdsSettings> Setter(string key, string value)
    {
        switch (key)
        {
            case "latency":
                var latency = Seconds(key, value);
                return s => s with { Latency = latency };
            case "video-seconds":
                var video = Seconds(key, value);
                return s => s with { VideoSeconds = video };
            case "countdown":
                var countdown = Seconds(key, value);
                return s => s with { CountdownSeconds = countdown };
            case "seed":
                var seed = (int)Number(key, value, int.MinValue, int.MaxValue);
                return s => s with { Seed = seed };
            case "network":
                var reachable = OnOff(key, value);
                return s => s with { NetworkReachable = reachable };
            case "caps":
                var caps = OnOff(key, value);
                return s => s with { Caps = caps };
            case "sdk-key": return s => s with { SdkKey = value };
            case "interstitial-unit": return s => s with { InterstitialUnit = value };
            case "rewarded-unit": return s => s with { RewardedUnit = value };
            case "banner-unit": return s => s with { BannerUnit = value };
            case "app-open-unit": return s => s with { AppOpenUnit = value };
            case "app-open-banner-unit": return s => s with { AppOpenBannerUnit = value };
        }
        var dot = key.IndexOf('.');
        if (dot < 0)
        {
            var all = Chance(key, value);
            // Banners have no cap: a gap or quiet start for every kind means the full-screen ones.
            if (IsCap(key))
                return s => s with { Interstitial = all(s.Interstitial), Rewarded = all(s.Rewarded), AppOpen = all(s.AppOpen) };
            return s => s with { Interstitial = all(s.Interstitial), Rewarded = all(s.Rewarded), Banner = all(s.Banner), AppOpen = all(s.AppOpen) };
        }
        var kind = key[..dot];
        var setting = key[(dot + 1)..];
        var one = Chance(setting, value);
        if (kind == "banner" && IsCap(setting))
            throw new FormatException($"Ad setting \"{key}\" does not exist: banners have no frequency cap.");
        return kind switch
        {
            "interstitial" => s => s with { Interstitial = one(s.Interstitial) },
            "rewarded" => s => s with { Rewarded = one(s.Rewarded) },
            "banner" => s => s with { Banner = one(s.Banner) },
            "app-open" => s => s with { AppOpen = one(s.AppOpen) },
            _ => throw new FormatException($"Ad setting \"{key}\" names no ad kind; use interstitial, rewarded, banner or app-open."),
        };
    }

    private static Func<AdKindSettings, AdKindSettings> Chance(string key, string value)
    {
        switch (key)
        {
            case "fill":
                var fill = Number(key, value, 0, 1);
                return k => k with { Fill = fill };
            case "load-fail":
                var loadFail = Number(key, value, 0, 1);
                return k => k with { LoadFail = loadFail };
            case "display-fail":
                var displayFail = Number(key, value, 0, 1);
                return k => k with { DisplayFail = displayFail };
            case "gap":
                var gap = Number(key, value, 0, MaxCapSeconds);
                return k => k with { GapSeconds = gap };
            case "quiet":
                var quiet = Number(key, value, 0, MaxCapSeconds);
                return k => k with { QuietSeconds = quiet };
            default:
                throw new FormatException($"\"{key}\" is not an ad setting; use fill, load-fail, display-fail, gap, quiet, latency, video-seconds, countdown, seed, network or caps.");
        }
    }

    private static bool OnOff(string key, string value) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"Ad setting \"{key}\" is on or off, not \"{value}\"."),
    };

    private static bool IsCap(string key) => key is "gap" or "quiet";

    private static double Seconds(string key, string value) => Number(key, value, 0, 3600);

    private static double Number(string key, string value, double min, double max)
    {
        // NaN passes every comparison, so it is refused by name: a video of NaN seconds would never end.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || double.IsNaN(number) || number < min || number > max)
            throw new FormatException($"Ad setting \"{key}\" needs a number from {min} to {max}, not \"{value}\".");
        return number;
    }
}
