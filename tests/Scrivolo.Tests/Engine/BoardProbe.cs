using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Tests.Engine;

/// <summary>A behaviour with one member of each kind a scene document can set.</summary>
public sealed class BoardProbe : Behaviour
{
    public SpriteRenderer? target;
    public Node? hint;
    public float timeWin = 1f;
    public List<Corner> corners = [];
    public Color tint = Color.White;
    public List<Vector2> steps = [];

    public string? SeenAtAwake { get; private set; }

    protected override void Awake() => SeenAtAwake = $"{target?.Node.Name} {hint?.Name} {timeWin}";
}

public enum Corner
{
    LB,
    LT,
    RB,
    RT,
}
