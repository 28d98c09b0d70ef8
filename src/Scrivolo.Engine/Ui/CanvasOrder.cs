namespace Scrivolo.Engine.Ui;

/// <summary>Orders canvases by sort order, ties by creation order.</summary>
internal sealed class CanvasOrder : IComparer<Canvas>
{
    // List.Sort wraps an IComparer in a fresh delegate on every call; a cached delegate keeps the frame allocation-free.
    public static readonly Comparison<Canvas> ByOrder = new CanvasOrder().Compare;

    public int Compare(Canvas? a, Canvas? b)
    {
        var bySort = a!.SortOrder.CompareTo(b!.SortOrder);
        return bySort != 0 ? bySort : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
