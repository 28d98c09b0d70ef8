using System.Globalization;
using Scrivolo.Core;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens.LevelList;

/// <summary>
/// The level list: a scrolling grid of the set's levels, a row of <see cref="numberOfCellsPerRow"/> buttons at a
/// time, built afresh from the progress each time it is shown and always opened at its first row.
/// </summary>
public sealed class UIListLevel : BaseScreen, IScrollListSource
{
    /// <summary>A row's length in the list's units.</summary>
    public const float RowSize = 400f;

    public ScrollList? scroller;

    /// <summary>How many levels the list holds; set from the set being played each time it opens.</summary>
    public int numberLevel = 100;

    public HorizontalCellLevel? cellViewTemplate;
    public int numberOfCellsPerRow = 2;

    /// <summary>The panel and title for the set being played.</summary>
    public LevelListLook? look;

    private string?[] rowNames = [];
    private int rowNamesPerRow;

    /// <summary>The positions of the set being played: its catalogue's, never more than the play order holds.</summary>
    public static int LevelCount(GameManager game) =>
        Math.Min(game.IsHalloween ? game.LevelMaxHalloween : game.LevelMax, game.ListLevels.Count);

    protected override void OnEnable() => LoadData();

    protected override void Start()
    {
        if (scroller is not null)
            scroller.Delegate = this;
        LoadData();
    }

    public int GetNumberOfCells(ScrollList scroller) =>
        (int)MathF.Ceiling(numberLevel / (float)Math.Max(1, numberOfCellsPerRow));

    public float GetCellViewSize(ScrollList scroller, int dataIndex) => RowSize;

    public ScrollListRow GetCellView(ScrollList scroller, int dataIndex, int cellIndex)
    {
        var template = cellViewTemplate ?? throw new InvalidOperationException("The level list has no row template.");
        var row = (HorizontalCellLevel)scroller.GetCellView(template);
        var perRow = Math.Max(1, numberOfCellsPerRow);
        row.Node.Name = RowName(dataIndex, perRow);
        row.lastLevel = numberLevel;
        row.SetData(dataIndex * perRow + 1);
        return row;
    }

    private void LoadData()
    {
        if (GameManager.Instance is { } game)
        {
            numberLevel = LevelCount(game);
            look?.Show(game.IsHalloween);
        }
        scroller?.ReloadData(0f);
    }

    // Made once per row, so scrolling back and forth makes no new names: "Cell 0 to 1" for the first row of two.
    private string RowName(int dataIndex, int perRow)
    {
        if (rowNamesPerRow != perRow)
        {
            rowNames = [];
            rowNamesPerRow = perRow;
        }
        if (rowNames.Length <= dataIndex)
            Array.Resize(ref rowNames, Math.Max(dataIndex + 1, rowNames.Length * 2));
        var first = dataIndex * perRow;
        return rowNames[dataIndex] ??= CellName(first, first + perRow - 1);
    }

    private static string CellName(int first, int last) =>
        string.Create(CultureInfo.InvariantCulture, $"Cell {first} to {last}");
}
