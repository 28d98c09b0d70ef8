namespace Scrivolo.Engine.Routines;

/// <summary>Yield it from a routine to resume after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The one instance; it carries no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame() { }
}
