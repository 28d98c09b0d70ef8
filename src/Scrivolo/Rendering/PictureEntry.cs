using Raylib_cs;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Desktop.Rendering;

/// <summary>One picture's texture and what is being done to get it. Main thread only.</summary>
internal sealed class PictureEntry(Sprite sprite, string path)
{
    public Sprite Sprite { get; } = sprite;

    public string Path { get; } = path;

    public PictureState State { get; set; }

    /// <summary>How many holds keep the picture; 0 means it lives only while it is drawn.</summary>
    public int Holds { get; set; }

    public long LastDrawnFrame { get; set; } = long.MinValue / 2;

    public Texture2D Texture { get; set; }

    /// <summary>What part of the picture <see cref="Texture"/> holds.</summary>
    public PictureCrop Crop { get; set; }

    /// <summary>The size of the whole raster the texture was cut from.</summary>
    public (int Width, int Height) RasterSize { get; set; }

    /// <summary>The raster being made while the state is <see cref="PictureState.Rasterising"/>.</summary>
    public RasterJob? Job { get; set; }
}
