using Raylib_cs;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// Feeds the engine this frame's mouse or touch, mapped onto the canvas, and the keys the game listens to. Every press
/// and release reaches the game, in order, however quick: the mouse button and the keys as the window hears them
/// (<see cref="WindowEventHook"/>), and what one frame cannot show waits for the next.
/// </summary>
internal sealed class WindowInput
{
    private static readonly KeyboardKey[] RepeatingKeyCodes =
        [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.PageUp, KeyboardKey.PageDown, KeyboardKey.Home, KeyboardKey.End, KeyboardKey.Backspace];

    private readonly KeyPresses keys = new();
    private readonly PointerEvents? buttons;
    private FrameKeys frame;

    /// <summary>Call once the window is open: the mouse button and the keys are heard from then on.</summary>
    public WindowInput()
    {
        var events = new PointerEvents();
        if (WindowEventHook.TryInstall(events, keys) is { } problem)
            Log.Info($"A click or key press quicker than a frame may be missed: input is read once a frame ({problem}).");
        else
            buttons = events;
    }

    /// <summary>
    /// Takes this frame's share of the keys pressed since the last frame (see <see cref="KeyPresses"/>). Call once per
    /// frame, before <see cref="FullscreenToggled"/> and <see cref="Feed"/>.
    /// </summary>
    public void ReadKeys()
    {
        // Without the window's own events, raylib's view: its queue of presses, one repeat a frame of a held key, and
        // its queue of characters, which it keeps apart from the keys, so a frame's characters count as typed last.
        if (buttons is null)
        {
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
                keys.Add(key);
            foreach (var key in RepeatingKeyCodes)
                if (Raylib.IsKeyPressedRepeat(key))
                    keys.Add(key);
            for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
                keys.AddTyped(c);
        }
        frame = keys.TakeFrame();
    }

    public void Feed(PointerInput input, in Letterbox box)
    {
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (buttons is not null)
            buttons.Feed(input, box, Raylib.GetMousePosition(), mouseDown);
        // Some backends also count a held mouse button as a touch; the mouse wins then, so the game sees a mouse.
        else if (Raylib.GetTouchPointCount() > 0 && !mouseDown)
            input.Feed(box.ToCanvas(Raylib.GetTouchPosition(0)), down: true, isTouch: true);
        else
            input.Feed(box.ToCanvas(Raylib.GetMousePosition()), mouseDown);
        // Alt+Enter is the window's; a plain Enter is the game's.
        input.FeedKeys(frame.Escape, frame.Typed, frame.Backspaces, frame.Enter && !AltHeld());
        input.FeedWheel(Raylib.GetMouseWheelMove());
        input.FeedNavigation(frame.Navigation);
    }

    /// <summary>F11, or Alt+Enter, was pressed this frame.</summary>
    public bool FullscreenToggled() => frame.F11 || (AltHeld() && frame.Enter);

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
