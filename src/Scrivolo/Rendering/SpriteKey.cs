namespace Scrivolo.Desktop.Rendering;

/// <summary>A picture rasterised at one size bucket.</summary>
internal readonly record struct SpriteKey(string Name, int Width, int Height);
