namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// How big a text is drawn in its box: at its own size when it fits, otherwise smaller, evenly for every line, down
/// to <see cref="MinimumScale"/> of its size. Lines are <see cref="LineSpacing"/> of the size apart.
/// </summary>
internal static class TextFit
{
    public const float MinimumScale = 0.6f;
    public const float LineSpacing = 1.25f;

    /// <summary>The smallest size a text asked for at <paramref name="size"/> may shrink to.</summary>
    public static int Floor(int size) => Math.Max(1, (int)MathF.Ceiling(size * MinimumScale));

    public static bool Fits(float width, int lines, int size, float boxWidth, float boxHeight) =>
        width <= boxWidth && lines * LineSpacing * size <= boxHeight;

    /// <summary>
    /// The first size to try for a text <paramref name="width"/> pixels wide at <paramref name="size"/>, in
    /// <paramref name="lines"/> lines; widths follow the size closely but not exactly, so the caller measures again.
    /// </summary>
    public static int Guess(int size, float width, int lines, float boxWidth, float boxHeight)
    {
        if (Fits(width, lines, size, boxWidth, boxHeight))
            return size;
        var scale = MathF.Min(width > 0f ? boxWidth / width : 1f, boxHeight / (lines * LineSpacing * size));
        return Math.Clamp((int)MathF.Floor(size * scale), Floor(size), size);
    }
}
