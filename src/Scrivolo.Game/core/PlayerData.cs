namespace Scrivolo.Core;

/// <summary>The player's progress; stored as compact JSON with these fields in this order.</summary>
public sealed class PlayerData
{
    /// <summary>Normal set: highest position won plus 1.</summary>
    public int level = 1;

    /// <summary>Halloween set: highest position won plus 1.</summary>
    public int levelHw = 1;

    /// <summary>Gem balance.</summary>
    public long coin;

    public int gem;
    public int hint;
    public int pencilIdCurrent = 1;
    public List<int> pencilDrawList = [];
}
