using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// Lays the active children of its node out in a grid of equal cells, left to right and then downwards, centred
/// across and starting at the node's origin (the top row's middle). It lays them out again whenever the number of
/// active children changes; <see cref="CellCentre"/> gives the same places to code that builds cells itself.
/// </summary>
public sealed class GridLayout : Behaviour
{
    private int arranged = -1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Room between neighbouring cells, across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row, at least 1.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>
    /// The centre of cell <paramref name="index"/>, relative to the grid's origin: the middle of the top edge of its
    /// first row, the rows <paramref name="columns"/> wide.
    /// </summary>
    public static Vector2 CellCentre(int index, int columns, Vector2 cellSize, Vector2 spacing)
    {
        columns = Math.Max(1, columns);
        var column = index % columns;
        var row = index / columns;
        var pitch = cellSize + spacing;
        return new Vector2((column - (columns - 1) * 0.5f) * pitch.X, -row * pitch.Y - cellSize.Y * 0.5f);
    }

    /// <summary>The height the grid takes for <paramref name="cells"/> cells.</summary>
    public float HeightFor(int cells)
    {
        var rows = (cells + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);
        return rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * Spacing.Y;
    }

    /// <summary>Places every active child in its cell now.</summary>
    public void Arrange()
    {
        var children = Node.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyRequested)
                continue;
            var centre = CellCentre(index++, Columns, CellSize, Spacing);
            child.LocalPosition = new Vector3(centre, child.LocalPosition.Z);
        }
        arranged = index;
    }

    protected override void LateUpdate()
    {
        if (ActiveChildren() != arranged)
            Arrange();
    }

    private int ActiveChildren()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsDestroyRequested)
                count++;
        return count;
    }
}
