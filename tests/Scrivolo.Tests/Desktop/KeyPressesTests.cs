/*
 * Feeds a written sequence of key presses and typed characters into KeyPresses, then drains it
 * frame by frame. Describe turns each frame into a short text, and the texts joined by bars are
 * compared with the expected row, so a row shows both what arrives and where one frame ends.
 */
using Raylib_cs;
using Scrivolo.Desktop.Window;
using Scrivolo.Engine.Input;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// Key presses and typed characters between two frames: every one reaches the game, in order, a second press of a key
/// in the frame after, and so is a press that a text field would otherwise apply out of order.
/// </summary>
public sealed class KeyPressesTests
{
    /// <summary>
    /// Within a frame backspaces apply before typed characters, and Enter comes last. So two
    /// Backspaces, 'a', 'b' and Enter fit in one frame, while a Backspace typed after 'q' 'q' must
    /// wait, or it would delete older text. Likewise 'a' Enter 'b' Backspace needs three frames.
    /// The A key alone adds nothing, and KpEnter counts as a second Enter.
    /// </summary>
    [Theory]
    [InlineData("Backspace Backspace Backspace", "B3")]
    [InlineData("Escape Escape", "Esc | Esc")]
    [InlineData("Down Down Backspace", "Down | Down B1")]
    [InlineData("Enter KpEnter F11", "Enter | Enter F11")]
    [InlineData("A Escape Up PageDown", "Esc Up PageDown")]
    [InlineData("Escape Backspace Escape Backspace", "Esc B1 | Esc B1")]
    [InlineData("'c' 'a' 't' Enter", "Enter 'cat'")]
    [InlineData("Backspace Backspace 'a' 'b' Enter", "Enter B2 'ab'")]
    [InlineData("'q' 'q' Backspace Backspace", "'qq' | B2")]
    [InlineData("'a' Enter 'b' Backspace", "Enter 'a' | 'b' | B1")]
    [InlineData("Enter Backspace", "Enter | B1")]
    [InlineData("'\u00e9' Escape '\U0001F600'", "Esc '\u00e9\U0001F600'")]
    public void Each_frame_takes_every_backspace_then_the_characters_typed_and_one_press_of_each_other_key(string pressed, string frames)
    {
        var keys = new KeyPresses();
        foreach (var press in pressed.Split(' '))
        {
            // ConvertToUtf32 joins a surrogate pair, so the emoji is added as one character.
            if (press.StartsWith('\''))
                keys.AddTyped(char.ConvertToUtf32(press.Trim('\''), 0));
            else
                keys.Add(Enum.Parse<KeyboardKey>(press));
        }

        var seen = new List<string>();
        while (keys.Count > 0)
            seen.Add(Describe(keys.TakeFrame()));

        Assert.Equal(frames, string.Join(" | ", seen));
        // With nothing waiting, a frame can still be taken and is empty.
        Assert.Equal("", Describe(keys.TakeFrame()));
    }

    /// <summary>
    /// Parts come out in a fixed order, not the order pressed, which is why 'c' 'a' 't' Enter reads
    /// as Enter 'cat'.
    /// </summary>
    private static string Describe(FrameKeys frame)
    {
        var parts = new List<string>();
        if (frame.Escape)
            parts.Add("Esc");
        if (frame.Enter)
            parts.Add("Enter");
        if (frame.F11)
            parts.Add("F11");
        foreach (var key in new[] { NavigationKeys.Up, NavigationKeys.Down, NavigationKeys.PageUp, NavigationKeys.PageDown, NavigationKeys.Home, NavigationKeys.End })
            if (frame.Navigation.HasFlag(key))
                parts.Add(key.ToString());
        if (frame.Backspaces > 0)
            parts.Add($"B{frame.Backspaces}");
        if (frame.Typed.Length > 0)
            parts.Add($"'{frame.Typed}'");
        return string.Join(' ', parts);
    }
}
