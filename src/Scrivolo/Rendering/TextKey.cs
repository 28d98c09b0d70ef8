namespace Scrivolo.Desktop.Rendering;

/// <summary>A line of text rasterised at one pixel size. Colour is applied as a tint, so it is not part of the key.</summary>
internal readonly record struct TextKey(string Text, int Size);
