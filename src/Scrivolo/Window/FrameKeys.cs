using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>
/// The key presses one frame shows (see <see cref="KeyPresses"/>); a text field applies them in the order they came:
/// <see cref="Backspaces"/>, then <see cref="Typed"/>, then <see cref="Enter"/>.
/// </summary>
internal readonly record struct FrameKeys(bool Escape, bool F11, bool Enter, int Backspaces, string Typed, NavigationKeys Navigation);
