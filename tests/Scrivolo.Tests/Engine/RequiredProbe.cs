using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes.Documents;

namespace Scrivolo.Tests.Engine;

/// <summary>A behaviour with a reference its document must set.</summary>
public sealed class RequiredProbe : Behaviour
{
    [RequiredReference] public Node? target;

    public bool Woke { get; private set; }

    protected override void Awake() => Woke = true;
}
