namespace Scrivolo.Core;

/// <summary>How a stroke must meet the target of one play position.</summary>
public sealed class Level
{
    /// <summary>The play position this record judges (not the template number).</summary>
    public int id;

    /// <summary>Template names the design tool tied to this level; the judge never reads it.</summary>
    public List<string>? libName;

    /// <summary>Fraction of the edge's distance from the origin a vertex must reach to count.</summary>
    public float percentDifficult;

    /// <summary>The counted share of vertices must be strictly above this.</summary>
    public float percentInside;

    /// <summary>World units between first and last vertex for the straight-line alternative.</summary>
    public float lineLength;

    public bool IsLine;
    public bool isLB = true;
    public bool isLT = true;
    public bool isRB = true;
    public bool isRT = true;
}
