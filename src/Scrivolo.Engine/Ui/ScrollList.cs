using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// A virtualised list of rows on the <see cref="ScrollView"/> of its node: only the rows in sight have views, and a
/// row view that scrolls out of sight is hidden and handed out again for the next row that comes into sight, so a
/// list of any length lives on as many views as fit in the viewport plus one. Row heights are in the list's own
/// units, which <see cref="UnitScale"/> turns into the viewport's pixels.
/// </summary>
public sealed class ScrollList : Behaviour
{
    private readonly List<ScrollListRow> shown = [];
    private readonly List<ScrollListRow> spare = [];
    private float[] rowTops = [0f];
    private int rowCount;
    private int firstShown;

    /// <summary>Says how many rows there are and makes their views.</summary>
    public IScrollListSource? Delegate { get; set; }

    /// <summary>Row views made so far, shown or waiting to be reused.</summary>
    public int RowObjectCount { get; private set; }

    /// <summary>The number of rows, as the source last said.</summary>
    public int RowCount => rowCount;

    /// <summary>The row views in sight, top to bottom.</summary>
    public IReadOnlyList<ScrollListRow> ShownRows => shown;

    private ScrollView View => Node.GetBehaviour<ScrollView>()
        ?? throw new InvalidOperationException($"The scroll list on \"{Node.Path}\" needs a ScrollView on its node.");

    /// <summary>The viewport's pixels per unit of the row heights the source gives.</summary>
    public float UnitScale { get; set; } = 1f;

    /// <summary>
    /// Asks the source again for every row, and shows the list at <paramref name="scrollPositionFactor"/> of the way
    /// from its top (0) to its bottom (1).
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
            Recycle(shown[i]);
        shown.Clear();
        rowCount = Math.Max(0, Delegate?.GetNumberOfCells(this) ?? 0);
        if (rowTops.Length < rowCount + 1)
            rowTops = new float[rowCount + 1];
        for (var i = 0; i < rowCount; i++)
            rowTops[i + 1] = rowTops[i] + MathF.Max(0f, Delegate!.GetCellViewSize(this, i));
        var view = View;
        view.ContentHeight = rowTops[rowCount] * UnitScale;
        view.ScrollToNormalized(scrollPositionFactor);
        Refresh();
    }

    /// <summary>A view made from <paramref name="template"/>: one waiting to be reused if there is one, else a new copy.</summary>
    public ScrollListRow GetCellView(ScrollListRow template)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].Template != template)
                continue;
            var reused = spare[i];
            spare.RemoveAt(i);
            return reused;
        }
        var content = View.Content ?? throw new InvalidOperationException($"The scroll view on \"{Node.Path}\" has no content node.");
        var copy = Engine.Instantiate(template.Node, content);
        copy.SetActive(false);
        var row = copy.GetBehaviour<ScrollListRow>()
            ?? throw new InvalidOperationException($"The row template \"{template.Node.Path}\" has no row view.");
        row.Template = template;
        RowObjectCount++;
        return row;
    }

    // After the scroll view's update: the rows follow where it scrolled this frame.
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Delegate is null || rowCount == 0)
        {
            for (var i = shown.Count - 1; i >= 0; i--)
                Recycle(shown[i]);
            shown.Clear();
            return;
        }
        var view = View;
        var scale = UnitScale;
        var top = MathF.Max(0f, view.Position / scale);
        var bottom = MathF.Min(rowTops[rowCount], (view.Position + view.ViewportHeight) / scale);
        var first = RowAt(top);
        var last = Math.Max(first, RowBefore(bottom));
        while (shown.Count > 0 && (firstShown < first || firstShown > last))
        {
            Recycle(shown[0]);
            shown.RemoveAt(0);
            firstShown++;
        }
        while (shown.Count > 0 && firstShown + shown.Count - 1 > last)
        {
            Recycle(shown[^1]);
            shown.RemoveAt(shown.Count - 1);
        }
        if (shown.Count == 0)
            firstShown = first;
        while (firstShown > first)
        {
            firstShown--;
            shown.Insert(0, Show(firstShown));
        }
        while (firstShown + shown.Count - 1 < last)
            shown.Add(Show(firstShown + shown.Count));
    }

    private ScrollListRow Show(int dataIndex)
    {
        var row = Delegate!.GetCellView(this, dataIndex, dataIndex - firstShown);
        row.DataIndex = dataIndex;
        var middle = (rowTops[dataIndex] + rowTops[dataIndex + 1]) * 0.5f * UnitScale;
        var at = row.Node.LocalPosition;
        row.Node.LocalPosition = new Vector3(at.X, -middle, at.Z);
        row.Node.SetActive(true);
        return row;
    }

    private void Recycle(ScrollListRow row)
    {
        row.DataIndex = -1;
        row.Node.SetActive(false);
        spare.Add(row);
    }

    // The row whose span holds the point at this depth from the top.
    private int RowAt(float depth)
    {
        int lo = 0, hi = rowCount - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (rowTops[mid] <= depth)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }

    // The last row that starts above this depth.
    private int RowBefore(float depth)
    {
        int lo = 0, hi = rowCount - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (rowTops[mid] < depth)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }
}
