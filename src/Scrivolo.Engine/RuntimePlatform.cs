namespace Scrivolo.Engine;

/// <summary>The platform the game runs on; phones report touches, desktops a mouse.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}
