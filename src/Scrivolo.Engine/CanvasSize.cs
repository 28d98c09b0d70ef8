namespace Scrivolo.Engine;

/// <summary>The fixed logical portrait canvas the game lays itself out on; windows scale and letterbox it.</summary>
public readonly record struct CanvasSize(int Width, int Height)
{
    /// <summary>The game's canvas.</summary>
    public static readonly CanvasSize Portrait = new(720, 1280);
}
