using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes;
using Scrivolo.Foundation;
using Scrivolo.Presentation;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens;

/// <summary>The gems of a reward: one picture per gem won, in a ring over the picture, and the burst they leave from.</summary>
internal static class GemFlightBuilder
{
    public static GemWinEffect Build(GameScreenParts parts, Scene scene, Node counterIcon)
    {
        var node = GameScreenParts.Layer(scene, "GemWinEffect", GemFlightOrder);
        var effect = node.AddBehaviour<GemWinEffect>();
        effect.Gem = counterIcon;
        effect.Pos1 = GemCurveNearEnd;
        effect.Pos2 = GemCurveNearStart;

        var gems = ScreenParts.Child(node, "Gems", GemBurst);
        parts.Picture(gems, "Burst", "gem-burst", Vector2.Zero);
        var award = GameScreenParts.Label(gems, "Award", "", new Vector2(0f, -150f), 52f, GameScreenParts.Ink, 200f);
        // A count, the same in every language.
        award.Content = "+" + DecimalText.Of(UIManager.GemsPerWin);
        award.Halo = GameScreenParts.Halo;
        gems.SetActive(false);
        effect.Gems = gems;

        // Two rings, the gems taking turns between them, so they read as a handful rather than a circle.
        for (var i = 0; i < UIManager.GemsPerWin; i++)
        {
            var angle = i * MathF.Tau / UIManager.GemsPerWin;
            var radius = i % 2 == 0 ? 62f : 96f;
            var at = GemBurst + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var gem = parts.Picture(node, "Gem" + (i + 1), "gem", at).Node;
            gem.SetActive(false);
            effect.listGem.Add(gem);
        }
        return effect;
    }
}
