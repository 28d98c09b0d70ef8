using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens.LevelList;

/// <summary>One row of the level list: its level buttons, left to right.</summary>
public sealed class HorizontalCellLevel : ScrollListRow
{
    public ItemLevel[] itemLevels = [];

    /// <summary>The last level the list holds: the row's buttons past it are hidden.</summary>
    public int lastLevel = int.MaxValue;

    /// <summary>Shows levels <paramref name="id"/>, <paramref name="id"/> + 1, … on the row's buttons.</summary>
    public void SetData(int id)
    {
        for (var i = 0; i < itemLevels.Length; i++)
        {
            itemLevels[i].SetData(id + i);
            itemLevels[i].Node.SetActive(id + i <= lastLevel);
        }
    }
}
