using Scrivolo.Core;
using Scrivolo.Engine.Input;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Desktop.Diagnostics;

/// <summary>Watches the game for the moments a frame log marks: a win, another level on screen, the pointer down.</summary>
internal sealed class GameMarks : IDisposable
{
    private bool won;
    private Node? level;
    private bool first = true;

    public GameMarks() => GameManager.OnStateGame += OnWin;

    /// <summary>The marks of the frame that has just run; each win and level is marked once.</summary>
    public FrameMarks Take(PointerInput input)
    {
        var marks = FrameMarks.None;
        if (first)
            marks |= FrameMarks.First;
        if (won)
            marks |= FrameMarks.Win;
        var shown = GameManager.Instance?.objlevel;
        if (shown != level && shown is not null && !first)
            marks |= FrameMarks.Level;
        if (input.Held)
            marks |= FrameMarks.Drawing;
        level = shown;
        won = false;
        first = false;
        return marks;
    }

    public void Dispose() => GameManager.OnStateGame -= OnWin;

    private void OnWin() => won = true;
}
