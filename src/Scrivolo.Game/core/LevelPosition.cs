namespace Scrivolo.Core;

/// <summary>One play position of the normal or the Halloween set, as the level tools name it.</summary>
public readonly record struct LevelPosition(int Number, bool IsHalloween)
{
    /// <summary>"Level 12" or "Halloween 3".</summary>
    public string Label => IsHalloween ? $"Halloween {Number}" : $"Level {Number}";

    /// <summary>"12" or "H3", as the contact sheet prints it.</summary>
    public string ShortLabel => IsHalloween ? $"H{Number}" : $"{Number}";
}
