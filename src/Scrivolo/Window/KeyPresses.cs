using Raylib_cs;
using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Key presses in the order they came, handed to the game a frame at a time: every Backspace (the text field takes
/// as many characters), and one press of each other key; a second press of a key waits for the next frame, and so
/// does everything after it, so every press arrives, in order.
/// </summary>
internal sealed class KeyPresses
{
    /// <summary>More than anyone types between two frames.</summary>
    public const int Capacity = 64;

    private readonly Queue<KeyboardKey> keys = new(Capacity);

    /// <summary>Presses waiting for a frame.</summary>
    public int Count => keys.Count;

    /// <summary>Notes a press. A full queue keeps what it has.</summary>
    public void Add(KeyboardKey key)
    {
        if (keys.Count < Capacity)
            keys.Enqueue(key);
    }

    /// <summary>The presses the next frame shows.</summary>
    public FrameKeys TakeFrame()
    {
        bool escape = false, f11 = false, enter = false;
        var backspaces = 0;
        var navigation = NavigationKeys.None;
        while (keys.TryPeek(out var key))
        {
            if (key == KeyboardKey.Backspace)
            {
                backspaces++;
            }
            else if (key == KeyboardKey.Escape)
            {
                if (escape)
                    break;
                escape = true;
            }
            else if (key == KeyboardKey.F11)
            {
                if (f11)
                    break;
                f11 = true;
            }
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
            {
                if (enter)
                    break;
                enter = true;
            }
            else
            {
                var flag = NavigationOf(key);
                if ((navigation & flag) != 0)
                    break;
                navigation |= flag;
            }
            keys.Dequeue();
        }
        return new FrameKeys(escape, f11, enter, backspaces, navigation);
    }

    private static NavigationKeys NavigationOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Up => NavigationKeys.Up,
        KeyboardKey.Down => NavigationKeys.Down,
        KeyboardKey.PageUp => NavigationKeys.PageUp,
        KeyboardKey.PageDown => NavigationKeys.PageDown,
        KeyboardKey.Home => NavigationKeys.Home,
        KeyboardKey.End => NavigationKeys.End,
        _ => NavigationKeys.None,
    };
}
