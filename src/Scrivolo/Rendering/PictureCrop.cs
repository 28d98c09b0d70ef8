namespace Scrivolo.Desktop.Rendering;

/// <summary>
/// The part of a picture its texture holds, as fractions of the whole picture from its top-left: a picture laid out
/// on the full canvas keeps only the pixels it paints. <see cref="Width"/> 0 means it paints nothing.
/// </summary>
internal readonly record struct PictureCrop(float Left, float Top, float Right, float Bottom)
{
    public static readonly PictureCrop Whole = new(0f, 0f, 1f, 1f);

    public static readonly PictureCrop Nothing = new(0f, 0f, 0f, 0f);

    public float Width => Right - Left;

    public float Height => Bottom - Top;
}
