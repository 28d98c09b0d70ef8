namespace Scrivolo.Desktop.Window;

/// <summary>
/// Decides when the window must be shown the canvas again: when the canvas changed or the window did. A still
/// screen is shown again a couple of times a second all the same, so a window uncovered on a desktop without a
/// compositor is repainted soon.
/// </summary>
internal sealed class WindowShow
{
    private const int RefreshFrames = 30;

    private Letterbox last;
    private int sinceShown = int.MaxValue;

    public bool NeedsPresent(bool canvasChanged, in Letterbox box)
    {
        if (!canvasChanged && box == last && sinceShown < RefreshFrames)
        {
            sinceShown++;
            return false;
        }
        last = box;
        sinceShown = 1;
        return true;
    }
}
