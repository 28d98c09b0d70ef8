namespace Scrivolo.Engine.Platform;

/// <summary>Opens a link outside the game (a store page) with whatever the platform offers.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Asks the platform to open <paramref name="url"/>. <paramref name="failed"/> runs, on any thread, when the platform
    /// says it could not; success is not reported, since the page opens outside the game.
    /// </summary>
    void Open(string url, Action? failed = null);
}
