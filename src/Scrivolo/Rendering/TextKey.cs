using Scrivolo.Engine.Rendering;

namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// A text rasterised at one pixel size for a box of one size (which it may be shrunk to fit) and one alignment of its
/// lines. Colour is applied as a tint, so it is not part of the key.
/// </summary>
internal readonly record struct TextKey(string Text, int Size, int BoxWidth, int BoxHeight, TextAlign Align);
