namespace Scrivolo.Core;

/// <summary>What the game scene is configured with.</summary>
public sealed record GameplaySettings
{
    /// <summary>Normal play positions that have content.</summary>
    public int LevelMax { get; init; } = 120;

    /// <summary>Start in the Halloween set.</summary>
    public bool IsHalloween { get; init; }

    /// <summary>The level design tool.</summary>
    public bool IsTool { get; init; }

    /// <summary>Where the tool writes; its folders under the working directory when null.</summary>
    public DesignToolFolders? ToolFolders { get; init; }

    /// <summary>The game screen around the board (buttons, panel, tutorial, popups); the level verifier plays on the bare board.</summary>
    public bool GameScreen { get; init; } = true;
}
