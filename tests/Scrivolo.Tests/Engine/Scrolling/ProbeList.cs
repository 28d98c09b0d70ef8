using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Tests.Engine.Scrolling;

/// <summary>
/// A list of <see cref="Rows"/> rows of 100 units shown 80 pixels tall in a 400 × 600 viewport at (360, 640) (so
/// 7.5 rows are in sight), each row a button; what the list asked of its source is counted.
/// </summary>
internal sealed class ProbeList : IScrollListSource
{
    public const float RowUnits = 100f;
    public const float RowPixels = 80f;
    public static readonly Vector2 Centre = new(360f, 640f);
    public static readonly Vector2 ViewportSize = new(400f, 600f);

    public ProbeList(HeadlessHost host, int rows)
    {
        Rows = rows;
        var canvas = host.Engine.CreateNode("canvas");
        canvas.AddBehaviour<Canvas>();
        var viewport = new Node("viewport") { LocalPosition = new Vector3(Centre, 0f) };
        viewport.SetParent(canvas);
        var image = viewport.AddBehaviour<Image>();
        image.Size = ViewportSize;
        image.Color = Color.Clear;
        viewport.AddBehaviour<RectMask>();
        View = viewport.AddBehaviour<ScrollView>();
        View.Content = new Node("content");
        View.Content.SetParent(viewport);
        List = viewport.AddBehaviour<ScrollList>();
        List.UnitScale = RowPixels / RowUnits;
        Template = BuildTemplate(canvas);
        List.Delegate = this;
        List.ReloadData();
        Viewport = viewport;
    }

    public int Rows { get; set; }
    public Node Viewport { get; }
    public ScrollView View { get; }
    public ScrollList List { get; }
    public ProbeRow Template { get; }
    public int ViewsAsked { get; private set; }

    /// <summary>Rows that fit the viewport whole.</summary>
    public static int Fit => (int)(ViewportSize.Y / RowPixels);

    public static float ViewportTop => Centre.Y + ViewportSize.Y / 2f;

    public int GetNumberOfCells(ScrollList scroller) => Rows;

    public float GetCellViewSize(ScrollList scroller, int dataIndex) => RowUnits;

    public ScrollListRow GetCellView(ScrollList scroller, int dataIndex, int cellIndex)
    {
        ViewsAsked++;
        var row = scroller.GetCellView(Template);
        row.Node.Name = NameOf(dataIndex);
        return row;
    }

    // Names made once, so the probe itself allocates nothing as the list scrolls.
    private readonly Dictionary<int, string> names = [];

    public string NameOf(int dataIndex)
    {
        if (!names.TryGetValue(dataIndex, out var name))
            names[dataIndex] = name = "row " + dataIndex;
        return name;
    }

    /// <summary>Where the middle of row <paramref name="dataIndex"/> is on the canvas now.</summary>
    public Vector2 MiddleOf(int dataIndex) =>
        new(Centre.X, ViewportTop - (dataIndex + 0.5f) * RowPixels + View.Position);

    /// <summary>Every row view, shown or waiting to be reused.</summary>
    public IEnumerable<ProbeRow> AllViews() => View.Content!.Children.Select(c => c.GetBehaviour<ProbeRow>()!);

    private static ProbeRow BuildTemplate(Node canvas)
    {
        var node = new Node("template");
        node.SetParent(canvas);
        node.SetActive(false);
        node.AddBehaviour<Image>().Size = new Vector2(ViewportSize.X, RowPixels - 4f);
        node.AddBehaviour<Button>();
        return node.AddBehaviour<ProbeRow>();
    }
}
