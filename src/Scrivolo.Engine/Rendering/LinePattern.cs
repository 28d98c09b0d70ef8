namespace Scrivolo.Engine.Rendering;

/// <summary>How a <see cref="LineRenderer"/> lays its ink along the line.</summary>
public enum LinePattern
{
    /// <summary>One even stroke.</summary>
    Solid,

    /// <summary>Dashes with gaps, like stitches.</summary>
    Dashed,

    /// <summary>Round dots in a row.</summary>
    Dotted,

    /// <summary>One even stroke whose colour runs through the rainbow along its length.</summary>
    Rainbow,

    /// <summary>A waxy stroke with rough strands along its edges.</summary>
    Crayon,
}
