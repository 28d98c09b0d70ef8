using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Core;

/// <summary>
/// What the level's designer expects the player to draw and what the level refuses, as strokes in canvas pixels
/// (origin bottom-left) drawn in the answer's place at its size: the answers (the solution, the second solution and
/// the other answers) and the refused shapes (the generic ones that are not its answer and its own wrong answers).
/// The judge compares shapes only; the verifier also draws every refused shape and must see it fail.
/// </summary>
public sealed class LevelShapes : Behaviour
{
    public List<string> answerNames = [];
    public List<List<Vector2>> answers = [];
    public List<string> refusedNames = [];
    public List<List<Vector2>> refused = [];

    /// <summary>How much nearer than the nearest refused shape the nearest answer must be, as a share of that distance.</summary>
    public float margin = ShapeCheck.DefaultMargin;
}
