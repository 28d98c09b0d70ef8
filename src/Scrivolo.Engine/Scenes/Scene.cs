using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Scenes;

/// <summary>A loaded set of root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(string name, GameEngine engine)
    {
        Name = name;
        Engine = engine;
    }

    public string Name { get; }

    /// <summary>The engine that loaded the scene; every node in it runs there.</summary>
    public GameEngine Engine { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>False before activation and after unloading; nodes of an unloaded scene are inactive.</summary>
    public bool IsLoaded { get; internal set; }

    internal void AddRoot(Node node)
    {
        node.OwnScene = this;
        roots.Add(node);
    }

    internal void RemoveRoot(Node node)
    {
        if (roots.Remove(node))
            node.OwnScene = null;
    }

    public override string ToString() => Name;
}
