using System.Text;
using Raylib_cs;
using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>Feeds the engine this frame's mouse or touch, mapped onto the canvas, and the keys the game listens to.</summary>
internal sealed class WindowInput
{
    private static readonly KeyboardKey[] NavigationKeyCodes =
        [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.PageUp, KeyboardKey.PageDown, KeyboardKey.Home, KeyboardKey.End];

    private readonly StringBuilder typed = new();
    private bool escape;
    private bool f11;
    private bool enter;
    private bool backspace;
    private NavigationKeys navigation;

    /// <summary>
    /// Reads the keys pressed since the last frame from raylib's queue, so a tap pressed and released within one frame
    /// (a quick Esc) still counts. Call once per frame, before <see cref="FullscreenToggled"/> and <see cref="Feed"/>.
    /// </summary>
    public void ReadKeys()
    {
        escape = f11 = enter = backspace = false;
        navigation = NavigationKeys.None;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    escape = true;
                    break;
                case KeyboardKey.F11:
                    f11 = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    enter = true;
                    break;
                case KeyboardKey.Backspace:
                    backspace = true;
                    break;
                default:
                    navigation |= NavigationOf(key);
                    break;
            }
        }
        // A held key repeats; the queue has only its first press.
        foreach (var key in NavigationKeyCodes)
            if (Raylib.IsKeyPressedRepeat(key))
                navigation |= NavigationOf(key);
    }

    public void Feed(PointerInput input, in Letterbox box)
    {
        // Some backends also count a held mouse button as a touch; the mouse wins then, so the game sees a mouse.
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.GetTouchPointCount() > 0 && !mouseDown)
            input.Feed(box.ToCanvas(Raylib.GetTouchPosition(0)), down: true, isTouch: true);
        else
            input.Feed(box.ToCanvas(Raylib.GetMousePosition()), mouseDown);
        // Alt+Enter is the window's; a plain Enter is the game's.
        input.FeedKeys(escape, TypedText(), backspace || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace), enter && !AltHeld());
        input.FeedWheel(Raylib.GetMouseWheelMove());
        input.FeedNavigation(navigation);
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

    /// <summary>F11, or Alt+Enter, was pressed this frame.</summary>
    public bool FullscreenToggled() => f11 || (AltHeld() && enter);

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    // Builds a string only in frames where something was typed.
    private string TypedText()
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length == 0)
            return "";
        var text = typed.ToString();
        typed.Clear();
        return text;
    }
}
