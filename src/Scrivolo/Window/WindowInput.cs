using System.Text;
using Raylib_cs;
using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>Feeds the engine this frame's mouse or touch, mapped onto the canvas, and the keys the game listens to.</summary>
internal sealed class WindowInput
{
    private readonly StringBuilder typed = new();

    public void Feed(PointerInput input, in Letterbox box)
    {
        // Some backends also count a held mouse button as a touch; the mouse wins then, so the game sees a mouse.
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.GetTouchPointCount() > 0 && !mouseDown)
            input.Feed(box.ToCanvas(Raylib.GetTouchPosition(0)), down: true, isTouch: true);
        else
            input.Feed(box.ToCanvas(Raylib.GetMousePosition()), mouseDown);
        var backspace = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);
        input.FeedKeys(Raylib.IsKeyPressed(KeyboardKey.Escape), TypedText(), backspace, EnterPressed());
    }

    /// <summary>F11, or Alt+Enter, was pressed this frame.</summary>
    public static bool FullscreenToggled()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            return true;
        return AltHeld() && EnterKeyPressed();
    }

    // Alt+Enter is the window's; a plain Enter is the game's.
    private static bool EnterPressed() => !AltHeld() && EnterKeyPressed();

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    private static bool EnterKeyPressed() => Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);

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
