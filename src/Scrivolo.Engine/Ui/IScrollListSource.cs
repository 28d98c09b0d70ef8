namespace Scrivolo.Engine.Ui;

/// <summary>What a <see cref="ScrollList"/> shows: how many rows, how tall each is, and the view of a row.</summary>
public interface IScrollListSource
{
    /// <summary>The number of rows.</summary>
    int GetNumberOfCells(ScrollList scroller);

    /// <summary>The height of row <paramref name="dataIndex"/> in the list's own units.</summary>
    float GetCellViewSize(ScrollList scroller, int dataIndex);

    /// <summary>
    /// The view of row <paramref name="dataIndex"/>, filled in: one from <see cref="ScrollList.GetCellView"/>, recycled
    /// when it can be. <paramref name="cellIndex"/> is the row's place among the rows shown, 0 for the first.
    /// </summary>
    ScrollListRow GetCellView(ScrollList scroller, int dataIndex, int cellIndex);
}
