/*
 * Builds one immutable settings record by folding key and value pairs over the defaults. Load
 * starts from a new record, passes the file's text through FromJson and then the stored
 * command-line text through Parse, so a later source overrides an earlier one key by key. Both
 * readers hand each pair to With, which returns a changed copy or throws a FormatException. The
 * command-line text is the only state shared between calls, so it has to be set before Load for it
 * to count.
 */
using System.Globalization;
using System.Text.Json;
using Scrivolo.Foundation;

namespace Scrivolo.Services;

/// <summary>
/// Settings of the simulated ad networks and the ad units, from "ads.json" in the data folder and then from the command
/// line ("fill=0.5,display-fail=0.1,latency=0.8"; a kind prefix such as "rewarded.fill=0" sets one kind only).
/// The defaults fill every request at once so that every flow works.
/// </summary>
public sealed record AdsSettings
{
    public const string FileName = "ads.json";

    private static string? commandLine;

    /// <summary>
    /// Hands StaticState the action that forgets the command-line text, since a static field would
    /// otherwise carry it from one run to the next within a process.
    /// </summary>
    static AdsSettings() => StaticState.Register(static () => commandLine = null);

    public AdKindSettings Interstitial { get; init; } = new();
    public AdKindSettings Rewarded { get; init; } = new();
    public AdKindSettings Banner { get; init; } = new();
    public AdKindSettings AppOpen { get; init; } = new();

    /// <summary>Seconds from a load request to its answer.</summary>
    public double Latency { get; init; } = 0.5;

    public double VideoSeconds { get; init; } = 5;
    public double CountdownSeconds { get; init; } = 3;
    public int Seed { get; init; } = 1;

    public string SdkKey { get; init; } = "scrivolo-local-mediation-key-0000000000000000000000000000000000000000000000000000000";
    public string InterstitialUnit { get; init; } = "5c0f1a2b3c4d5e6f";
    public string RewardedUnit { get; init; } = "6d1e2f3a4b5c6d7e";
    public string BannerUnit { get; init; } = "7e2f3a4b5c6d7e8f";
    public string AppOpenUnit { get; init; } = "pub-0000000000000001/1000000001";
    public string AppOpenBannerUnit { get; init; } = "pub-0000000000000001/1000000002";

    /// <summary>The command-line text, checked when it is set; it is applied over "ads.json".</summary>
    public static string? CommandLine
    {
        get => commandLine;
        set
        {
            // Parsed only for its exceptions; the result is dropped. Because this comes before the
            // assignment, a bad text throws here and the previous one stays in place. Null skips
            // the check and clears the text.
            if (value is not null)
                Parse(value);
            commandLine = value;
        }
    }

    /// <summary>
    /// Any value other than the first three kinds gets the app-open settings, so a new kind needs
    /// its own arm here.
    /// </summary>
    public AdKindSettings For(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        AdKind.Banner => Banner,
        _ => AppOpen,
    };

    /// <summary>Reads "ads.json" in the data folder (when there is one), then the command line.</summary>
    public static AdsSettings Load(string dataFolder)
    {
        var settings = new AdsSettings();
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            settings = FromJson(File.ReadAllText(path), settings);
        // The file's settings are the starting point for the command line: with "latency": 2 in
        // the file and "latency=0.8" on the command line the result is 0.8, while keys the command
        // line leaves out keep the file's values.
        return commandLine is null ? settings : Parse(commandLine, settings);
    }

    /// <summary>Applies "key=value" pairs separated by commas; throws <see cref="FormatException"/> with one clear sentence.</summary>
    public static AdsSettings Parse(string text, AdsSettings? start = null)
    {
        var settings = start ?? new AdsSettings();
        // Pairs apply from left to right, so order matters: "fill=0.5,rewarded.fill=0" leaves
        // rewarded at 0 and the rest at 0.5, while the reverse order ends with 0.5 for all four.
        // Empty entries are skipped, and a value cannot contain a comma.
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = pair.IndexOf('=');
            // Rejects a pair with no equals sign (-1) and one with an empty key (0). Only the
            // first sign splits, so a value may contain more of them.
            if (equals <= 0)
                throw new FormatException($"Ad setting \"{pair}\" needs the form key=value.");
            settings = settings.With(pair[..equals].Trim(), pair[(equals + 1)..].Trim());
        }
        return settings;
    }

    // The record prints no ids or key, so a stray log line cannot leak them.
    public override string ToString() =>
        $"ads: latency {Latency}s, interstitial {Interstitial}, rewarded {Rewarded}, banner {Banner}, app-open {AppOpen}";

    private static AdsSettings FromJson(string json, AdsSettings settings)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{FileName} must hold one JSON object.");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Strings lose their quotes and other values keep their raw JSON text, so 0.5 and
                // "0.5" both reach With as the same text.
                var value = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
                settings = settings.With(property.Name, value);
            }
            return settings;
        }
        catch (JsonException e)
        {
            // Only JSON syntax errors are turned into a FormatException here; those thrown by With
            // already have that type and pass through unchanged.
            throw new FormatException($"{FileName} is not valid JSON: {e.Message}");
        }
    }

    /// <summary>
    /// Keys match exactly, including case. Whole-record keys are tried first, and whatever is left
    /// must be a chance, with or without a kind prefix.
    /// </summary>
    private AdsSettings With(string key, string value)
    {
        switch (key)
        {
            case "latency": return this with { Latency = Seconds(key, value) };
            case "video-seconds": return this with { VideoSeconds = Seconds(key, value) };
            case "countdown": return this with { CountdownSeconds = Seconds(key, value) };
            // The cast drops any fraction, so "seed=2.9" gives 2.
            case "seed": return this with { Seed = (int)Number(key, value, int.MinValue, int.MaxValue) };
            case "sdk-key": return this with { SdkKey = value };
            case "interstitial-unit": return this with { InterstitialUnit = value };
            case "rewarded-unit": return this with { RewardedUnit = value };
            case "banner-unit": return this with { BannerUnit = value };
            case "app-open-unit": return this with { AppOpenUnit = value };
            case "app-open-banner-unit": return this with { AppOpenBannerUnit = value };
        }
        var dot = key.IndexOf('.');
        // Without a dot the chance goes to all four kinds. An unknown key also ends up here and is
        // refused by Chance.
        if (dot < 0)
            return this with
            {
                Interstitial = Chance(Interstitial, key, value),
                Rewarded = Chance(Rewarded, key, value),
                Banner = Chance(Banner, key, value),
                AppOpen = Chance(AppOpen, key, value),
            };
        // "rewarded.fill" splits into "rewarded" and "fill". Only chances can follow a prefix, so
        // "rewarded.latency" throws.
        var kind = key[..dot];
        var field = key[(dot + 1)..];
        return kind switch
        {
            "interstitial" => this with { Interstitial = Chance(Interstitial, field, value) },
            "rewarded" => this with { Rewarded = Chance(Rewarded, field, value) },
            "banner" => this with { Banner = Chance(Banner, field, value) },
            "app-open" => this with { AppOpen = Chance(AppOpen, field, value) },
            _ => throw new FormatException($"Ad setting \"{key}\" names no ad kind; use interstitial, rewarded, banner or app-open."),
        };
    }

    private static AdKindSettings Chance(AdKindSettings kind, string key, string value) => key switch
    {
        "fill" => kind with { Fill = Number(key, value, 0, 1) },
        "load-fail" => kind with { LoadFail = Number(key, value, 0, 1) },
        "display-fail" => kind with { DisplayFail = Number(key, value, 0, 1) },
        _ => throw new FormatException($"\"{key}\" is not an ad setting; use fill, load-fail, display-fail, latency, video-seconds, countdown or seed."),
    };

    private static double Seconds(string key, string value) => Number(key, value, 0, 3600);

    /// <summary>
    /// Parses with the invariant culture, so the decimal separator is a point whatever the
    /// machine's locale. Both bounds are allowed values.
    /// </summary>
    private static double Number(string key, string value, double min, double max)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
            throw new FormatException($"Ad setting \"{key}\" needs a number from {min} to {max}, not \"{value}\".");
        return number;
    }
}
