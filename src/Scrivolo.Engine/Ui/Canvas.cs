using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>The root of a screen UI tree; canvases draw over the world, higher <see cref="SortOrder"/> on top.</summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }
}
