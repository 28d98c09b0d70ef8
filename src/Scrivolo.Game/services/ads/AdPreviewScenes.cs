using Scrivolo.Engine;

namespace Scrivolo.Services.Ads;

/// <summary>Scenes that open one ad overlay each, on its own, for screenshots.</summary>
public static class AdPreviewScenes
{
    public const string Interstitial = "AdPreview/Interstitial";
    public const string Rewarded = "AdPreview/Rewarded";
    public const string AppOpen = "AdPreview/AppOpen";
    public const string Banner = "AdPreview/Banner";

    public static readonly string[] All = [Interstitial, Rewarded, AppOpen, Banner];

    public static void Register(GameEngine engine)
    {
        var scenes = engine.Scenes;
        scenes.Register(Interstitial, _ => FullScreenAdOverlay.Open(engine, AdKind.Interstitial, 3f, null, static () => { }).Advance(1f));
        // Half-way through the video, so the progress bar shows.
        scenes.Register(Rewarded, _ => FullScreenAdOverlay.Open(engine, AdKind.Rewarded, 5f, null, static () => { }).Advance(2.5f));
        // Past the countdown, so the close button shows.
        scenes.Register(AppOpen, _ => FullScreenAdOverlay.Open(engine, AdKind.AppOpen, 2f, null, static () => { }).Advance(2f));
        scenes.Register(Banner, _ => BannerStrip.Create(engine, AdTexts.BannerLevels).Node.SetActive(true));
    }
}
