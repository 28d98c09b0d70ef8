using System.Numerics;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Core;

/// <summary>
/// For verification only: strokes that solve the level and strokes that must not, in canvas pixels (origin
/// bottom-left), one point per frame. The second solution is the same answer drawn another way (from another start,
/// the other way round, or by a looser hand), so the level does not accept its stored stroke alone.
/// </summary>
public sealed class LevelSolution : Behaviour
{
    public List<Vector2> solution = [];
    public List<Vector2> secondSolution = [];
    public List<List<Vector2>> decoys = [];

    /// <summary>What the player must see whole (its characters, the thing with the missing part), each a box by two corners.</summary>
    public List<string> importantNames = [];
    public List<List<Vector2>> important = [];
}
