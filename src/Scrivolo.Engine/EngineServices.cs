using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Platform;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine;

/// <summary>What a host gives the engine: the platform pieces behind narrow interfaces.</summary>
public sealed record EngineServices(
    IClock Clock,
    PreferenceStore Preferences,
    ResourceStore Resources,
    IRenderer Renderer,
    IAudioDevice Audio,
    string DataFolder)
{
    /// <summary>The application's package identifier when nothing else is configured.</summary>
    public const string DefaultPackageId = "com.scrivolo.game";

    public CanvasSize Canvas { get; init; } = CanvasSize.Portrait;
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>The device's language and region; the user's interface culture unless a host says otherwise.</summary>
    public System.Globalization.CultureInfo DeviceCulture { get; init; } = System.Globalization.CultureInfo.CurrentUICulture;

    /// <summary>The application's own package identifier, which names its page in the store.</summary>
    public string PackageId { get; init; } = DefaultPackageId;

    /// <summary>Opens links outside the game; by default one that only records them.</summary>
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();
}
