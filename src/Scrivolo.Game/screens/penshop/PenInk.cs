using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Screens.PenShop;

/// <summary>On the stroke template: every stroke is drawn in the ink of the pen the player draws with.</summary>
public sealed class PenInk : Behaviour
{
    // Each stroke is a fresh copy of the template, made and activated at the press.
    protected override void Awake()
    {
        if (Node.GetBehaviour<LineRenderer>() is not { } line || GameManager.Instance is not { } game)
            return;
        if (UIManager.Instance?.artManager?.ListPenLook is not { Count: > 0 } looks)
            return;
        looks[ItemPen.CurrentPen(game.playerData, looks.Count) - 1].ApplyTo(line);
    }
}
