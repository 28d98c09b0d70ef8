/*
 * Checks GridLayout twice: its cell arithmetic through the static CellCentre, then the placing of
 * real child nodes as the host steps. Positions are measured from the top centre, with y falling
 * downwards.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine;

public sealed class GridLayoutTests
{
    /// <summary>
    /// With 100 by 100 cells the step is 110 across and 120 down. Index 7 in 3 columns is column 1,
    /// row 2: x = 0 and y = -50 - 2 * 120 = -290.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -110f, -50f)]
    [InlineData(1, 3, 0f, -50f)]
    [InlineData(2, 3, 110f, -50f)]
    [InlineData(3, 3, -110f, -170f)]
    [InlineData(7, 3, 0f, -290f)]
    [InlineData(0, 2, -55f, -50f)]
    [InlineData(5, 1, 0f, -650f)]
    public void Cells_run_left_to_right_then_down_centred_across_from_the_top_edge(int index, int columns, float x, float y)
    {
        var centre = GridLayout.CellCentre(index, columns, new Vector2(100f, 100f), new Vector2(10f, 20f));

        Assert.Equal(new Vector2(x, y), centre);
    }

    [Fact]
    public void The_layout_places_the_active_children_and_places_them_again_when_their_number_changes()
    {
        using var host = new HeadlessHost();
        var grid = host.Engine.CreateNode("grid");
        var layout = grid.AddBehaviour<GridLayout>();
        layout.CellSize = new Vector2(100f, 100f);
        layout.Spacing = new Vector2(10f, 20f);
        layout.Columns = 3;
        var children = Enumerable.Range(0, 5).Select(i =>
        {
            var child = new Node("cell " + i);
            child.SetParent(grid);
            return child;
        }).ToList();

        host.Step();
        Assert.Equal(new Vector3(0f, -170f, 0f), children[4].LocalPosition);
        // Two rows and one gap: 2 * 100 + 20.
        Assert.Equal(220f, layout.HeightFor(5));

        children[1].SetActive(false);
        host.Step();

        // Hiding child 1 moves the later ones up a cell: child 2 takes index 1 and child 4 takes
        // index 3.
        Assert.Equal(new Vector3(0f, -50f, 0f), children[2].LocalPosition);
        Assert.Equal(new Vector3(-110f, -170f, 0f), children[4].LocalPosition);
        Assert.Equal(0f, layout.HeightFor(0));
    }
}
