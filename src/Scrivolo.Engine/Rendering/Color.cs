/*
 * Holds a colour as four floats, not clamped to their range here, and reads one from hex text:
 * TryParse does the work and Parse turns its failure into an exception.
 */
using System.Globalization;

namespace Scrivolo.Engine.Rendering;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string hex)
    {
        if (!TryParse(hex, out var color))
            throw new FormatException($"\"{hex}\" is not a colour; write it as #rrggbb or #rrggbbaa.");
        return color;
    }

    public static bool TryParse(string hex, out Color color)
    {
        // A failed parse leaves all four components at 0, alpha included, since default bypasses
        // the A = 1 parameter default.
        color = default;
        // Length is tested first, so an empty string never reaches hex[0].
        if (hex.Length is not (7 or 9) || hex[0] != '#'
            || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits gain an opaque alpha byte: "#336699" becomes 0x336699FF, so both forms unpack
        // alike.
        if (hex.Length == 7)
            value = (value << 8) | 0xFF;
        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }
}
