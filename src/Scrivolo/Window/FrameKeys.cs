using Scrivolo.Engine.Input;

namespace Scrivolo.Desktop.Window;

/// <summary>The key presses one frame shows (see <see cref="KeyPresses"/>).</summary>
internal readonly record struct FrameKeys(bool Escape, bool F11, bool Enter, int Backspaces, NavigationKeys Navigation);
