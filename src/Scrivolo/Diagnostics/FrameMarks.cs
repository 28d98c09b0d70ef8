namespace Scrivolo.Desktop.Diagnostics;

/// <summary>What happened in a frame that explains its cost, as the frame log names it.</summary>
[Flags]
internal enum FrameMarks : byte
{
    None = 0,

    /// <summary>The first frame the window showed.</summary>
    First = 1,

    /// <summary>A stroke won the level.</summary>
    Win = 2,

    /// <summary>Another level was put on screen.</summary>
    Level = 4,

    /// <summary>The pointer was down.</summary>
    Drawing = 8,
}
