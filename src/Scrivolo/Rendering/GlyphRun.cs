using SkiaSharp;

namespace Scrivolo.Desktop.Rendering;

/// <summary>Glyphs of one font shaped by HarfBuzz, placed from the start of their line (x right, y down, baseline 0).</summary>
internal sealed record GlyphRun(int Line, SKFont Font, ushort[] Glyphs, SKPoint[] Points);
