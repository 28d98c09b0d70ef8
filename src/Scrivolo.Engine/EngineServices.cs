using Scrivolo.Engine.Audio;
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
    public CanvasSize Canvas { get; init; } = CanvasSize.Portrait;
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>The device's language and region; the user's interface culture unless a host says otherwise.</summary>
    public System.Globalization.CultureInfo DeviceCulture { get; init; } = System.Globalization.CultureInfo.CurrentUICulture;
}
