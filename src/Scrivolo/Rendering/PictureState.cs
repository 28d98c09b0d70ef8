namespace Scrivolo.Desktop.Rendering;

internal enum PictureState
{
    /// <summary>Nothing rasterised; drawing it now rasterises it on the spot.</summary>
    Empty,

    /// <summary>Queued for, or on, a background worker.</summary>
    Rasterising,

    /// <summary>On the GPU, ready to draw.</summary>
    Uploaded,

    /// <summary>The file could not be read; drawn as nothing, reported once.</summary>
    Unreadable,
}
