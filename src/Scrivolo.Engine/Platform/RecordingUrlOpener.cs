namespace Scrivolo.Engine.Platform;

/// <summary>Opens nothing and keeps every link it was asked to open, for the headless host and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    /// <summary>The links asked for, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    public void Open(string url) => opened.Add(url);
}
