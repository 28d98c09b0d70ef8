using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Presentation;

/// <summary>The pen pictures: pen id k is entry k − 1.</summary>
public sealed class ArtManager : Behaviour
{
    public List<Sprite> ListPenSprite = [];
}
