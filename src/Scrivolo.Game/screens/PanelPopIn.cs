using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>A panel comes in the way the popups do each time it is shown: the backdrop fades in, the body springs up.</summary>
public sealed class PanelPopIn : Behaviour
{
    public CanvasGroup? backdrop;
    public Node? body;

    protected override void OnEnable() => DialogAnimation.Show(backdrop, body);
}
