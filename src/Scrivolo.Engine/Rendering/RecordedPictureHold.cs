namespace Scrivolo.Engine.Rendering;

/// <summary>A hold on a recording renderer: always ready, released once.</summary>
internal sealed class RecordedPictureHold(string[] names, Action<string> release) : IPictureHold
{
    private bool released;

    public bool IsReady => !released;

    public void Dispose()
    {
        if (released)
            return;
        released = true;
        foreach (var name in names)
            release(name);
    }
}
