using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Services.Ads;

/// <summary>The banner ad: a strip across the bottom of the canvas. Layouts leave <see cref="Height"/> pixels free for it.</summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>Height of the strip in canvas pixels.</summary>
    public const float Height = 100f;

    public const int SortOrder = 900;

    /// <summary>Draws a hidden strip with the text of <paramref name="captionKey"/>; <see cref="Behaviour.Node"/> is shown and hidden by the network.</summary>
    public static BannerStrip Create(GameEngine engine, string captionKey)
    {
        var width = engine.Canvas.Width;
        var root = AdOverlayParts.Root(engine, "Banner ad", SortOrder);
        var strip = AdOverlayParts.Box(root, "Strip", new Vector2(width / 2f, Height / 2), new Vector2(width, Height), AdOverlayParts.Paper).Node;
        AdOverlayParts.Box(strip, "Edge", new Vector2(0, Height / 2 - 2), new Vector2(width, 4), AdOverlayParts.Accent);
        AdOverlayParts.Picture(engine.Resources, strip, "Art/Ads/pen", new Vector2(-width / 2f + 60, 0), 80);
        AdOverlayParts.LocalizedLabel(strip, "Caption", new Vector2(40, 0), new Vector2(width - 180, Height), captionKey, 30f, AdOverlayParts.Ink);
        var banner = root.AddBehaviour<BannerStrip>();
        root.SetActive(false);
        return banner;
    }
}
