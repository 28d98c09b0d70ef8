namespace Scrivolo.Engine.Ui;

/// <summary>Orders canvases by sort order, ties by creation order; a comparer instance so sorting allocates nothing.</summary>
internal sealed class CanvasOrder : IComparer<Canvas>
{
    public static readonly CanvasOrder Instance = new();

    public int Compare(Canvas? a, Canvas? b)
    {
        var bySort = a!.SortOrder.CompareTo(b!.SortOrder);
        return bySort != 0 ? bySort : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
