using Scrivolo.Engine.Ui;

namespace Scrivolo.Tests.Engine.Scrolling;

/// <summary>A row view of the probe list: a button across the row that counts its clicks by row.</summary>
public sealed class ProbeRow : ScrollListRow
{
    public List<int> Clicked = [];

    protected override void Awake() => Node.GetBehaviour<Button>()!.Clicked += () => Clicked.Add(DataIndex);
}
