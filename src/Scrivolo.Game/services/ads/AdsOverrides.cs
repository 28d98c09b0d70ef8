namespace Scrivolo.Services.Ads;

/// <summary>
/// Ad settings given on the command line ("fill=0.5,display-fail=0.1,latency=0.8"), read once into typed values and
/// applied over those of "ads.json" when the services start.
/// </summary>
public sealed class AdsOverrides
{
    public static readonly AdsOverrides None = new([]);

    private readonly IReadOnlyList<Func<AdsSettings, AdsSettings>> setters;

    private AdsOverrides(IReadOnlyList<Func<AdsSettings, AdsSettings>> setters) => this.setters = setters;

    /// <summary>Reads "key=value" pairs separated by commas; throws <see cref="FormatException"/> with one clear sentence.</summary>
    public static AdsOverrides Parse(string text)
    {
        var setters = new List<Func<AdsSettings, AdsSettings>>();
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = pair.IndexOf('=');
            if (equals <= 0)
                throw new FormatException($"Ad setting \"{pair}\" needs the form key=value.");
            setters.Add(AdsSettings.Setter(pair[..equals].Trim(), pair[(equals + 1)..].Trim()));
        }
        return new AdsOverrides(setters);
    }

    /// <summary>The settings with these applied over them, in the order they were given.</summary>
    public AdsSettings ApplyTo(AdsSettings settings)
    {
        foreach (var set in setters)
            settings = set(settings);
        return settings;
    }
}
