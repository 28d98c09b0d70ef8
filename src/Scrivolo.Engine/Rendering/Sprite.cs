namespace Scrivolo.Engine.Rendering;

/// <summary>A picture: an SVG resource with its natural size in pixels. Renderers rasterise it as they need.</summary>
public sealed class Sprite(string resourceName, float width, float height)
{
    /// <summary>Resource name of the SVG document, without extension ("Art/Level1/picture").</summary>
    public string ResourceName { get; } = resourceName;

    /// <summary>Natural width in pixels.</summary>
    public float Width { get; } = width;

    /// <summary>Natural height in pixels.</summary>
    public float Height { get; } = height;

    public override string ToString() => ResourceName;
}
