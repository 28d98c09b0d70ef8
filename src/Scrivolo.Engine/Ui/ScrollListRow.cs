using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Ui;

/// <summary>
/// The view of one row of a <see cref="ScrollList"/>, made from a template and reused for other rows as the list
/// scrolls: it is shown while its row is in sight and hidden, waiting to be reused, once it scrolls away.
/// </summary>
public abstract class ScrollListRow : Behaviour
{
    /// <summary>The row it shows now; -1 while it waits to be reused.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The template it was made from.</summary>
    internal ScrollListRow? Template { get; set; }
}
