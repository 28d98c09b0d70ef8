using Scrivolo.Boot;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Presentation;

namespace Scrivolo.Screens.PenShop;

/// <summary>The pens of the shop, in id order: the picture of each (drawn by tools/screens) and its ink.</summary>
internal static class PenCatalogue
{
    public const string ArtFolder = "Art/Pens/";

    /// <summary>Pen 1 is the pencil every player starts with; the others each change one thing about the ink, or several.</summary>
    public static readonly PenLook[] Looks =
    [
        // A soft paper halo keeps the pencil's ink readable on the night skies of the Halloween set.
        new(GameplayScene.PenColor, GameplayScene.PenWidth, Glow: Color.Parse("#fff8ec80")),
        new(Color.Parse("#e0574f"), 0.30f),
        new(Color.Parse("#1f1a17"), 0.075f),
        new(Color.Parse("#4f9e3a"), 0.24f, LinePattern.Crayon),
        new(Color.Parse("#e0589a"), 0.17f, LinePattern.Dotted),
        new(Color.Parse("#7a4fd0"), 0.15f, LinePattern.Dashed),
        new(Color.Parse("#26c6f5"), 0.12f, Glow: Color.Parse("#5fe3ff")),
        new(Color.White, 0.18f, LinePattern.Rainbow),
        new(Color.Parse("#f0a818"), 0.14f, Sparkles: Color.Parse("#ffbf1f")),
    ];

    /// <summary>Gives <paramref name="art"/> every pen's picture and ink.</summary>
    public static void Fill(ArtManager art, ResourceStore resources)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            art.ListPenSprite.Add(resources.LoadSprite(ArtFolder + "pen-" + (i + 1)));
            art.ListPenLook.Add(Looks[i]);
        }
    }
}
