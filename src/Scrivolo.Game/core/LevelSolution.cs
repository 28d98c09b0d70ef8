using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Core;

/// <summary>
/// For verification only: a stroke that solves the level and strokes that must not, in canvas pixels (origin
/// bottom-left), one point per frame.
/// </summary>
public sealed class LevelSolution : Behaviour
{
    public List<Vector2> solution = [];
    public List<List<Vector2>> decoys = [];
}
