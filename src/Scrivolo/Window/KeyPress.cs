using Raylib_cs;

namespace Scrivolo.Desktop.Window;

/// <summary>A press waiting for a frame: a key, or a character typed (<see cref="Key"/> is Null then).</summary>
internal readonly record struct KeyPress(KeyboardKey Key, int Character)
{
    public static KeyPress Of(KeyboardKey key) => new(key, 0);

    public static KeyPress Typed(int character) => new(KeyboardKey.Null, character);
}
