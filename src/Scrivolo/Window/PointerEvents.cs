using System.Numerics;
using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// The left button's presses and releases in the order they came, each with where the pointer was (window pixels),
/// handed to the game a frame at a time: a frame shows one release, or one press, or a press and the release after it
/// (a click within one frame); what comes after waits for the next frame, so every one arrives, in order.
/// </summary>
internal sealed class PointerEvents
{
    /// <summary>More than any hand makes between two frames, even when frames stall.</summary>
    public const int Capacity = 64;

    private readonly Change[] changes = new Change[Capacity];
    private int first;
    private int count;
    private bool down;

    /// <summary>Changes waiting for a frame.</summary>
    public int Count => count;

    /// <summary>Notes a press (or a release) at a window position. A full queue keeps what it has.</summary>
    public void Add(bool pressed, Vector2 windowPosition)
    {
        if (count == Capacity)
            return;
        changes[(first + count) % Capacity] = new Change(pressed, windowPosition);
        count++;
    }

    /// <summary>
    /// Feeds the next frame's pointer. <paramref name="pointer"/> and <paramref name="buttonDown"/> are the window's
    /// own view now; they count once nothing waits (a queue that ran full is mended there too).
    /// </summary>
    public void Feed(PointerInput input, in Letterbox box, Vector2 pointer, bool buttonDown)
    {
        // A change that changes nothing (its partner was lost to a full queue) is passed over.
        while (count > 0 && changes[first].Pressed == down)
            Take();
        if (count == 0)
        {
            down = buttonDown;
            input.Feed(box.ToCanvas(pointer), down);
            return;
        }
        var next = Take();
        if (down)
        {
            down = false;
            input.Feed(box.ToCanvas(next.Position), down: false);
        }
        else if (count > 0 && !changes[first].Pressed)
        {
            Take();
            input.FeedClick(box.ToCanvas(next.Position));
        }
        else
        {
            down = true;
            input.Feed(box.ToCanvas(next.Position), down: true);
        }
    }

    private Change Take()
    {
        var change = changes[first];
        first = (first + 1) % Capacity;
        count--;
        return change;
    }

    private readonly record struct Change(bool Pressed, Vector2 Position);
}
