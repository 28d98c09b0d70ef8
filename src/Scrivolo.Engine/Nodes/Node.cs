using System.Numerics;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Scenes;

namespace Scrivolo.Engine.Nodes;

/// <summary>
/// A scene object: a transform (local position, rotation in degrees, scale), an active flag,
/// children and attached behaviours. Nodes belong to a <see cref="Scene"/> through their root.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Behaviour> behaviours = [];
    private Node? parent;
    private bool activeSelf = true;
    private List<IDisposable>? owned;

    /// <summary>Creates a root node in <paramref name="scene"/>, or a detached node when it is null.</summary>
    public Node(string name = "", Scene? scene = null)
    {
        Name = name;
        scene?.AddRoot(this);
    }

    public string Name { get; set; }

    /// <summary>Position relative to the parent (world units for world objects, canvas pixels for screen UI).</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation relative to the parent, Euler angles in degrees (x, y, z).</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Node? Parent => parent;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The scene this node's root lives in; null for a detached tree.</summary>
    public Scene? Scene => Root.OwnScene;

    internal Scene? OwnScene { get; set; }

    /// <summary>The engine this node runs in, through its scene; null for a detached tree.</summary>
    public GameEngine? Engine => Scene?.Engine;

    /// <summary>The names from the root down to this node, '/'-separated, for messages.</summary>
    public string Path
    {
        get
        {
            var path = ToString();
            for (var node = parent; node is not null; node = node.parent)
                path = node + "/" + path;
            return path;
        }
    }

    public Node Root
    {
        get
        {
            var node = this;
            while (node.parent is not null)
                node = node.parent;
            return node;
        }
    }

    /// <summary>True once the node has been removed at the end of the frame in which it was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; private set; }

    /// <summary>True from the moment the node is asked to be destroyed: it goes at the end of the frame.</summary>
    public bool IsDestroyRequested => DestroyRequested;

    internal void RequestDestroy()
    {
        DestroyRequested = true;
        foreach (var child in children)
            child.RequestDestroy();
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its ancestors active, in a loaded scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed)
                return false;
            for (var node = this; node is not null; node = node.parent)
            {
                if (!node.activeSelf)
                    return false;
                if (node.parent is null)
                    return node.OwnScene is { IsLoaded: true };
            }
            return false;
        }
    }

    /// <summary>Local transform as a matrix: scale, then rotation, then translation.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var radians = LocalEulerAngles * (MathF.PI / 180f);
            var rotation = Matrix4x4.CreateRotationZ(radians.Z) * Matrix4x4.CreateRotationX(radians.X) * Matrix4x4.CreateRotationY(radians.Y);
            return Matrix4x4.CreateScale(LocalScale) * rotation * Matrix4x4.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>Local-to-world matrix through every ancestor.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var matrix = LocalMatrix;
            for (var node = parent; node is not null; node = node.parent)
                matrix *= node.LocalMatrix;
            return matrix;
        }
    }

    /// <summary>World position; setting it moves the node so that it lands there.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (parent is null || !Matrix4x4.Invert(parent.WorldMatrix, out var inverse))
                LocalPosition = value;
            else
                LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Product of the scales from the root down to this node, per axis.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = LocalScale;
            for (var node = parent; node is not null; node = node.parent)
                scale *= node.LocalScale;
            return scale;
        }
    }

    /// <summary>Attaches a new behaviour. On an active node its creation step and enable run at once.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new() => (T)AddBehaviour(new T());

    /// <summary>Attaches <paramref name="behaviour"/>; used by the scene document loader and by tests.</summary>
    public Behaviour AddBehaviour(Behaviour behaviour)
    {
        if (behaviour.Node is not null)
            throw new InvalidOperationException("A behaviour can be attached to one node only.");
        behaviour.Attach(this);
        behaviours.Add(behaviour);
        if (ActiveInHierarchy)
            behaviour.Activate();
        return behaviour;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on this node, or null.</summary>
    public T? GetBehaviour<T>() where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T match && !behaviour.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on this node or below it, depth first.</summary>
    public T? GetBehaviourInChildren<T>() where T : class
    {
        var own = GetBehaviour<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
            if (child.GetBehaviourInChildren<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Finds a descendant by a '/'-separated path of names, or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>Shows or hides the node. Behaviours below it are enabled or disabled accordingly.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    /// <summary>Moves this node under <paramref name="newParent"/> (null: a root of <paramref name="scene"/> or of its current scene).</summary>
    public void SetParent(Node? newParent, Scene? scene = null)
    {
        if (newParent == parent && (newParent is not null || scene is null || scene == OwnScene))
            return;
        for (var node = newParent; node is not null; node = node.parent)
            if (node == this)
                throw new InvalidOperationException("A node cannot be parented under itself.");
        var wasActive = ActiveInHierarchy;
        var targetScene = scene ?? Scene;
        Detach();
        if (newParent is not null)
        {
            parent = newParent;
            newParent.children.Add(this);
        }
        else
        {
            targetScene?.AddRoot(this);
        }
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    internal void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            OwnScene?.RemoveRoot(this);
        }
    }

    internal void PropagateActivation(bool active)
    {
        if (active)
        {
            // Creation steps run for the whole subtree before any enable, so behaviours can find each other.
            ForEachInSubtree(static b => b.RunCreationStep(), includeInactive: false);
            ForEachInSubtree(static b => b.Enable(), includeInactive: false);
        }
        else
        {
            DisableSubtree();
        }
    }

    // Runs on a node that has just become inactive: its own flag is already off, so it is not tested.
    private void DisableSubtree()
    {
        for (var i = 0; i < behaviours.Count; i++)
            behaviours[i].Disable();
        for (var i = 0; i < children.Count; i++)
            if (children[i].activeSelf)
                children[i].DisableSubtree();
    }

    internal void ForEachInSubtree(Action<Behaviour> action, bool includeInactive)
    {
        if (!includeInactive && (!activeSelf || IsDestroyed))
            return;
        for (var i = 0; i < behaviours.Count; i++)
            action(behaviours[i]);
        for (var i = 0; i < children.Count; i++)
            children[i].ForEachInSubtree(action, includeInactive);
    }

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);

    /// <summary>Ties <paramref name="resource"/> to this node's lifetime: it is released when the node is destroyed.</summary>
    public void Own(IDisposable resource) => (owned ??= []).Add(resource);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (owned is not null)
        {
            foreach (var resource in owned)
                resource.Dispose();
            owned = null;
        }
        foreach (var child in children)
            child.MarkDestroyed();
    }

    public override string ToString() => Name.Length == 0 ? "(unnamed node)" : Name;
}
