using Scrivolo.Engine.Storage;

namespace Scrivolo.Engine.Hosting;

/// <summary>How a headless host starts.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The clock's start: a fixed local date and time, so runs repeat.</summary>
    public DateTime Start { get; init; } = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>The device's language: English (United States) unless a test picks another, so runs repeat.</summary>
    public System.Globalization.CultureInfo DeviceCulture { get; init; } = System.Globalization.CultureInfo.GetCultureInfo("en-US");

    /// <summary>The application's package identifier.</summary>
    public string PackageId { get; init; } = EngineServices.DefaultPackageId;

    /// <summary>Preferences to start from; a new empty store when null.</summary>
    public MemoryPreferenceStorage? Storage { get; init; }

    /// <summary>The assets folder; the one beside the program when null.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>The data folder; a fresh temporary folder, removed on dispose, when null.</summary>
    public string? DataFolder { get; init; }
}
