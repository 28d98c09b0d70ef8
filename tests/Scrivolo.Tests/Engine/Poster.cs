using Scrivolo.Engine.Rendering;

namespace Scrivolo.Tests.Engine;

public sealed class Poster
{
    public Sprite? picture;

    /// <summary>Text that happens to look like a resource name; not a picture.</summary>
    public string caption = "";
}
