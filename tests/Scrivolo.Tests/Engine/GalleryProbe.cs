using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Tests.Engine;

/// <summary>A behaviour given pictures in each way a document can: a member, a list and a record's field.</summary>
public sealed class GalleryProbe : Behaviour
{
    public Sprite? cover;
    public List<Sprite> frames = [];
    public Poster poster = new();
}
