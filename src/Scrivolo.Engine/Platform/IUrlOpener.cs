namespace Scrivolo.Engine.Platform;

/// <summary>Opens a link outside the game (a store page) with whatever the platform offers; it reports nothing back.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
