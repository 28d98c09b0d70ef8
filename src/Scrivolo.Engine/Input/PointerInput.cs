using System.Numerics;

namespace Scrivolo.Engine.Input;

/// <summary>
/// The primary pointer (mouse button or first finger) as seen this frame, in logical canvas pixels with the origin
/// at the bottom-left and y up. The host feeds one sample before each frame.
/// </summary>
public sealed class PointerInput
{
    private bool wasDown;

    /// <summary>Pointer position in canvas pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Down this frame (also in the frame of the press, and in the frame of a press and release together).</summary>
    public bool Held { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>The sample came from a touch screen.</summary>
    public bool IsTouch { get; private set; }

    /// <summary>Number of touches present (touch screens only; 0 with a mouse).</summary>
    public int TouchCount => IsTouch && Held ? 1 : 0;

    /// <summary>The back action (Esc, or a phone's back button) was asked for this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Characters typed this frame, for the focused text input.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>How many times Backspace was pressed (or repeated by holding) this frame.</summary>
    public int Backspaces { get; private set; }

    /// <summary>Enter was pressed this frame (not Alt+Enter, which belongs to the window).</summary>
    public bool EnterPressed { get; private set; }

    /// <summary>How far the mouse wheel turned this frame, in notches; positive away from the player (towards the top of a list).</summary>
    public float Wheel { get; private set; }

    /// <summary>The navigation keys pressed this frame, repeats of a held key included.</summary>
    public NavigationKeys Navigation { get; private set; }

    /// <summary>Feeds this frame's pointer sample; called by the host before <see cref="GameEngine.Frame"/>.</summary>
    public void Feed(Vector2 position, bool down, bool isTouch = false)
    {
        Position = position;
        IsTouch = isTouch;
        Pressed = down && !wasDown;
        Released = !down && wasDown;
        Held = down;
        wasDown = down;
    }

    /// <summary>
    /// Feeds a press and release that both came since the last frame, at one position: a click too quick to span a
    /// frame. The frame sees <see cref="Pressed"/>, <see cref="Held"/> and <see cref="Released"/> at once, the press
    /// first, as a press in one frame and a release in the next would be seen. The pointer must be up before it.
    /// </summary>
    public void FeedClick(Vector2 position, bool isTouch = false)
    {
        if (wasDown)
            throw new InvalidOperationException("A click is fed only while the pointer is up; feed the release first.");
        Position = position;
        IsTouch = isTouch;
        Pressed = true;
        Held = true;
        Released = true;
    }

    /// <summary>Feeds this frame's keys.</summary>
    public void FeedKeys(bool backPressed, string typedText = "", int backspaces = 0, bool enterPressed = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(backspaces);
        BackPressed = backPressed;
        TypedText = typedText;
        Backspaces = backspaces;
        EnterPressed = enterPressed;
    }

    /// <summary>Feeds this frame's turn of the mouse wheel, in notches.</summary>
    public void FeedWheel(float notches) => Wheel = notches;

    /// <summary>Feeds this frame's navigation keys.</summary>
    public void FeedNavigation(NavigationKeys pressed) => Navigation = pressed;

    internal void EndFrame()
    {
        Wheel = 0f;
        Navigation = NavigationKeys.None;
        BackPressed = false;
        Backspaces = 0;
        EnterPressed = false;
        TypedText = "";
    }
}
