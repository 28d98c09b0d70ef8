using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Presentation;

/// <summary>The pens: pen id k has the picture at entry k − 1 and the ink at entry k − 1.</summary>
public sealed class ArtManager : Behaviour
{
    public List<Sprite> ListPenSprite = [];
    public List<PenLook> ListPenLook = [];
}
