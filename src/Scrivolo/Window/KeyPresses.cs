using System.Text;
using Raylib_cs;
using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Key presses and typed characters in the order they came, handed to the game a frame at a time: every Backspace
/// (the text field takes as many characters), the characters typed, and one press of each other key. A text field
/// applies a frame's Backspaces, then its characters, then its Enter, so a press that came out of that order (a
/// Backspace after a character, a character after Enter) waits for the next frame, as a second press of a key does,
/// and so does everything after it: every press arrives, in order.
/// </summary>
internal sealed class KeyPresses
{
    /// <summary>More than anyone types between two frames.</summary>
    public const int Capacity = 64;

    private readonly Queue<KeyPress> keys = new(Capacity);
    private readonly StringBuilder typed = new();

    /// <summary>Presses waiting for a frame.</summary>
    public int Count => keys.Count;

    /// <summary>Notes a press. A full queue keeps what it has.</summary>
    public void Add(KeyboardKey key) => Enqueue(KeyPress.Of(key));

    /// <summary>Notes a typed character (a Unicode code point); one that is not a character is dropped.</summary>
    public void AddTyped(int character)
    {
        if (Rune.IsValid(character))
            Enqueue(KeyPress.Typed(character));
    }

    /// <summary>The presses the next frame shows.</summary>
    public FrameKeys TakeFrame()
    {
        bool escape = false, f11 = false, enter = false;
        var backspaces = 0;
        var navigation = NavigationKeys.None;
        Span<char> units = stackalloc char[2];
        while (keys.TryPeek(out var press))
        {
            var key = press.Key;
            if (key == KeyboardKey.Null)
            {
                if (enter)
                    break;
                typed.Append(units[..new Rune(press.Character).EncodeToUtf16(units)]);
            }
            else if (key == KeyboardKey.Backspace)
            {
                if (enter || typed.Length > 0)
                    break;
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
        var text = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();
        return new FrameKeys(escape, f11, enter, backspaces, text, navigation);
    }

    private void Enqueue(KeyPress press)
    {
        if (keys.Count < Capacity)
            keys.Enqueue(press);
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
