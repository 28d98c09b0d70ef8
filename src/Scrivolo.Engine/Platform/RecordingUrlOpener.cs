namespace Scrivolo.Engine.Platform;

/// <summary>Opens nothing and keeps every link it was asked to open, for the headless host and tests.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    /// <summary>The links asked for, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Whether it answers every link as one the platform could not open, as a desktop without a store would.</summary>
    public bool Fails { get; set; }

    public void Open(string url, Action? failed = null)
    {
        opened.Add(url);
        if (Fails)
            failed?.Invoke();
    }
}
