namespace Scrivolo.Core;

/// <summary>What the judge found of one stroke: whether its place and extent win, its counted share, and its shape.</summary>
public readonly record struct StrokeJudgement(bool Geometric, float Share, ShapeVerdict Shape)
{
    public bool Wins => Geometric && Shape.Accepted;

    /// <summary>Its place and extent win, but the level refuses its shape.</summary>
    public bool WrongShape => Geometric && !Shape.Accepted;
}
