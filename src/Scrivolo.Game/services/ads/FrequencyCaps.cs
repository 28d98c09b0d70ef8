using System.Globalization;
using System.Text;
using System.Text.Json;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Services.Ads;

/// <summary>
/// The frequency caps of the simulated networks, as a mediation dashboard applies them on its own side: a kind is
/// capped during the quiet start after the game started, and for its gap after an ad of it was shown. When each kind
/// was last shown is kept in "ad-caps.json" in the data folder, so a new run of the game keeps to the gap too.
/// </summary>
public sealed class FrequencyCaps
{
    public const string FileName = "ad-caps.json";

    private static readonly AdKind[] Capped = [AdKind.Interstitial, AdKind.Rewarded, AdKind.AppOpen];

    private readonly DataFiles files;
    private readonly IClock clock;
    private readonly AdsSettings settings;
    private readonly DateTime started;
    private readonly Dictionary<AdKind, DateTime> lastShown = [];

    public FrequencyCaps(DataFiles files, IClock clock, AdsSettings settings)
    {
        this.files = files;
        this.clock = clock;
        this.settings = settings;
        started = clock.UtcNow;
        Read();
    }

    /// <summary>Whether an ad of <paramref name="kind"/> may not be shown now.</summary>
    public bool IsCapped(AdKind kind)
    {
        if (!settings.Caps || kind == AdKind.Banner)
            return false;
        var cap = settings.For(kind);
        var now = clock.UtcNow;
        if ((now - started).TotalSeconds < cap.QuietSeconds)
            return true;
        if (!lastShown.TryGetValue(kind, out var shown))
            return false;
        // A clock set back since then moves the record back with it, so the gap is never longer than asked.
        if (shown > now)
            lastShown[kind] = shown = now;
        return (now - shown).TotalSeconds < cap.GapSeconds;
    }

    /// <summary>An ad of <paramref name="kind"/> has come on screen: its gap starts now.</summary>
    public void Shown(AdKind kind)
    {
        if (kind == AdKind.Banner)
            return;
        lastShown[kind] = clock.UtcNow;
        try
        {
            files.Replace(FileName, Json());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ad caps could not be saved in {FileName}: {e.Message}");
        }
    }

    private static string NameOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "interstitial",
        AdKind.Rewarded => "rewarded",
        _ => "app-open",
    };

    // A file that cannot be read is moved aside with one line, and the gaps start from this run.
    private void Read()
    {
        try
        {
            if (files.ReadAllText(FileName) is not { } json)
                return;
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("it must hold one JSON object");
            foreach (var kind in Capped)
            {
                if (!document.RootElement.TryGetProperty(NameOf(kind), out var value))
                    continue;
                if (value.ValueKind != JsonValueKind.String
                    || !DateTime.TryParse(value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var shown))
                    throw new FormatException($"\"{NameOf(kind)}\" is not a time");
                // A record from a clock that stood ahead of this one counts as shown at this start.
                shown = DateTime.SpecifyKind(shown, DateTimeKind.Utc);
                lastShown[kind] = shown > started ? started : shown;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            lastShown.Clear();
            Log.Warning($"The ad caps in {FileName} are set aside as {Path.GetFileName(SetAside())}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lastShown.Clear();
            Log.Warning($"The ad caps in {FileName} are ignored: {e.Message}");
        }
    }

    private string SetAside()
    {
        try
        {
            return files.SetAside(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileName;
        }
    }

    private string Json()
    {
        var text = new StringBuilder("{");
        foreach (var kind in Capped)
        {
            if (!lastShown.TryGetValue(kind, out var shown))
                continue;
            if (text.Length > 1)
                text.Append(',');
            text.Append('"').Append(NameOf(kind)).Append("\":\"").Append(shown.ToString("O", CultureInfo.InvariantCulture)).Append('"');
        }
        return text.Append('}').ToString();
    }
}
