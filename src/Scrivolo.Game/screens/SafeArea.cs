using System.Drawing;
using System.Numerics;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens;

/// <summary>
/// The parts of the canvas the game screen's own controls cover (canvas pixels, origin bottom-left): a level's
/// target, its answer and the art a player must see leave them free, or a button hides what the picture asks about.
/// </summary>
public static class SafeArea
{
    /// <summary>Height of the banner strip across the bottom, which shows in the first openings.</summary>
    public const float BannerHeight = Services.Ads.BannerStrip.Height;

    /// <summary>The level's title: the caption's box over its set width.</summary>
    public static readonly Vector2 Title = new(360f, 1210f);
    public const float TitleHeight = 48f * 1.4f;

    /// <summary>The set button's word under it, as wide as its box.</summary>
    public static readonly Vector2 HalloweenLabelSize = new(150f, 24f * 1.4f);

    /// <summary>The gem count's box, centred where the count is placed; the digits start at its left end.</summary>
    public static readonly Vector2 GemTextSize = new(120f, 40f * 1.4f);

    /// <summary>The natural sizes of the controls' pictures (a test holds them to the art).</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> ArtSizes = new Dictionary<string, Vector2>
    {
        ["settings"] = new(110f, 110f),
        ["halloween"] = new(96f, 96f),
        ["gem"] = new(60f, 56f),
        ["levels"] = new(96f, 96f),
        ["pens"] = new(96f, 96f),
        ["next"] = new(300f, 110f),
        ["hint"] = new(110f, 110f),
        ["x2video"] = new(110f, 110f),
    };

    /// <summary>Every covered part by the name a level designer knows it by, with its box.</summary>
    public static IReadOnlyList<(string Name, RectangleF Box)> Rectangles()
    {
        static RectangleF Art(string art, Vector2 at) => Around(at, ArtSizes[art]);
        return
        [
            ("the settings button", Art("settings", Setting)),
            ("the set button", RectangleF.Union(Art("halloween", Halloween), Around(HalloweenLabel, HalloweenLabelSize))),
            ("the title", Around(Title, new Vector2(LevelCaptionWidth, TitleHeight))),
            ("the gem counter", RectangleF.Union(Art("gem", GemIcon), Around(GemText, GemTextSize))),
            ("the level list button", Art("levels", LevelsButton)),
            ("the pen shop button", Art("pens", PensButton)),
            ("the next button", Art("next", Next)),
            ("the hint button", RectangleF.Union(Art("hint", Hint), Art("x2video", X2Video))),
            ("the banner", new RectangleF(0f, 0f, 720f, BannerHeight)),
        ];
    }

    /// <summary>Half the pen's width in canvas pixels: a stroke's ink reaches this far past its points.</summary>
    public const float InkReach = 8f;

    /// <summary>
    /// What keeps a level's <paramref name="parts"/> (its target and the art a player must see) and
    /// <paramref name="strokes"/> (canvas pixels) from being seen and drawn whole: off the canvas, or under one of the
    /// controls; null when nothing does.
    /// </summary>
    public static string? Problem(IEnumerable<(string Name, RectangleF Box)> parts,
        IEnumerable<(string Name, IReadOnlyList<Vector2> Points)> strokes)
    {
        var canvas = new RectangleF(0f, 0f, 720f, 1280f);
        var covered = Rectangles();
        foreach (var (part, area) in parts)
        {
            if (!canvas.Contains(area))
                return $"its {part} runs off the canvas";
            foreach (var (name, box) in covered)
                if (box.IntersectsWith(area))
                    return $"its {part} runs under {name}";
        }
        foreach (var (stroke, points) in strokes)
            foreach (var p in points)
            {
                var ink = new RectangleF(p.X - InkReach, p.Y - InkReach, 2f * InkReach, 2f * InkReach);
                if (!canvas.Contains(ink))
                    return $"its {stroke} runs off the canvas";
                foreach (var (name, box) in covered)
                    if (box.IntersectsWith(ink))
                        return $"its {stroke} runs under {name}";
            }
        return null;
    }

    private static RectangleF Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
}
