namespace Scrivolo.Bench.Window;

/// <summary>One line of the desktop program's frame log.</summary>
internal readonly record struct LoggedFrame(long Frame, double At, double Update, double Draw, double Present, double Wait, string Marks)
{
    /// <summary>The frame's own work: everything but the wait for the next frame.</summary>
    public double Work => Update + Draw + Present;

    public bool Has(string mark) => Marks.Split(',').Contains(mark);
}
