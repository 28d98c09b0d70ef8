namespace Scrivolo.Engine.Input;

/// <summary>The keys that move through a list, as pressed (or repeated by holding) in one frame.</summary>
[Flags]
public enum NavigationKeys
{
    None = 0,
    Up = 1,
    Down = 2,
    PageUp = 4,
    PageDown = 8,
    Home = 16,
    End = 32,
}
