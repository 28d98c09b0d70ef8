using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>A stretch of one line, in UTF-16 units, that one typeface draws.</summary>
internal readonly record struct FontRun(int Start, int Length, SKTypeface Typeface);
