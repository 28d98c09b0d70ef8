/*
 * Loads each ad preview scene by name in a fresh game and searches the renderer's calls for the
 * overlay's expected words and for at least one picture under Art/Ads/.
 */
using Scrivolo.Services.Ads;
using Xunit;

namespace Scrivolo.Tests.Services;

// The overlays' words come from the language tables, which are the game's static state.
[Collection(GameStateCollection.Name)]
public sealed class AdPreviewScenesTests
{
    [Theory]
    [InlineData(AdPreviewScenes.Interstitial, "Close in 2")]
    [InlineData(AdPreviewScenes.Rewarded, "Reward in 3 s")]
    [InlineData(AdPreviewScenes.AppOpen, "Close")]
    [InlineData(AdPreviewScenes.Banner, "Scrivolo: draw the missing part!")]
    public void Each_preview_draws_its_overlay(string scene, string expectedText)
    {
        using var game = new GameHost();
        var host = game.Host;
        // Must come before Load, which finds the scenes by name.
        AdPreviewScenes.Register(host.Engine);

        host.Engine.Scenes.Load(scene);
        // The overlay's draw calls are read only after a frame has run.
        host.Step();

        Assert.Contains(host.Renderer.Calls, call => call.What == expectedText);
        Assert.Contains(host.Renderer.Calls, call => call.What.StartsWith("Art/Ads/", StringComparison.Ordinal));
    }
}
