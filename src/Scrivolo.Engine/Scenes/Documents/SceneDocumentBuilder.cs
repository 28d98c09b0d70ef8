/*
 * Builds a node tree from JSON in two passes and attaches it last. BuildNode creates nodes and
 * bare behaviours depth first, and AddBehaviour queues each behaviour with its JSON in pending;
 * Build then has Assign convert and set the members, checks the required ones and only then joins
 * the tree to a parent or scene. The order matters because "@" references can point to nodes that
 * appear later in the document. Every failure carries a place text, passed down as where.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>Turns a parsed document into nodes: first the whole tree, then member values, whose references need the tree.</summary>
internal sealed class SceneDocumentBuilder(SceneDocument document, ResourceStore resources)
{
    /// <summary>
    /// Any other key on a node is refused, and the error message lists these, so a new node
    /// property must be added here as well as read in BuildNode.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = ["name", "active", "position", "rotation", "scale", "behaviours", "children"];

    /// <summary>
    /// Filled during the tree pass and not cleared afterwards, so a builder serves a single Build;
    /// SceneDocument.Build creates a new one each time.
    /// </summary>
    private readonly List<(Behaviour Behaviour, JsonObject Values, string Where)> pending = [];
    /// <summary>
    /// Null until BuildNode has returned the whole tree, so references can be resolved from Assign
    /// but not while nodes are being made.
    /// </summary>
    private Node documentRoot = null!;

    public Node Build(JsonObject json, Scene? scene, Node? parent)
    {
        // Built detached, so no creation step runs before every member is set.
        documentRoot = BuildNode(json, null, null, "root");
        foreach (var (behaviour, values, where) in pending)
            Assign(behaviour, values, where);
        foreach (var (behaviour, _, _) in pending)
            if (RequiredReferences.FirstUnset(behaviour) is { } unset)
                throw new SceneDocumentException(
                    $"The scene document \"{document.Name}\" leaves {unset} of the {behaviour.GetType().Name} on \"{behaviour.Node.Path}\" unset, and the {behaviour.GetType().Name} needs it.");
        // Reached only when nothing above threw, so a refused document never touches the parent or
        // scene. A parent wins over a scene; with neither, the tree is returned detached.
        if (parent is not null)
            documentRoot.SetParent(parent);
        else if (scene is not null)
            documentRoot.SetParent(null, scene);
        return documentRoot;
    }

    private Node BuildNode(JsonObject json, Scene? scene, Node? parent, string where)
    {
        foreach (var (key, _) in json)
            if (!NodeKeys.Contains(key))
                throw Error(where, $"\"{key}\" is not a node property (use {string.Join(", ", NodeKeys)})");
        // The name replaces the place text for everything below: an unnamed third child of "Panel"
        // is reported as "Panel/child 2", but one named "Icon" as just "Icon".
        var name = json["name"] is { } n ? Read<string>(n, where + ".name") : "";
        where = name.Length > 0 ? name : where;
        var node = new Node(name, parent is null ? scene : null);
        if (parent is not null)
            node.SetParent(parent);
        // The indexer gives null both for a missing key and for a JSON null, so either one keeps
        // the node's default.
        if (json["position"] is { } p)
            node.LocalPosition = Read<Vector3>(p, where + ".position");
        if (json["rotation"] is { } r)
            node.LocalEulerAngles = Read<Vector3>(r, where + ".rotation");
        if (json["scale"] is { } s)
            node.LocalScale = Read<Vector3>(s, where + ".scale");
        if (json["active"] is { } a && !Read<bool>(a, where + ".active"))
            node.SetActive(false);
        if (json["behaviours"] is { } behaviours)
        {
            if (behaviours is not JsonArray list)
                throw Error(where, "\"behaviours\" must be a list");
            foreach (var item in list)
                AddBehaviour(node, item as JsonObject ?? throw Error(where, "each behaviour must be an object"), where);
        }
        if (json["children"] is { } children)
        {
            if (children is not JsonArray list)
                throw Error(where, "\"children\" must be a list");
            var index = 0;
            foreach (var child in list)
                BuildNode(child as JsonObject ?? throw Error(where, "each child must be an object"), null, node, $"{where}/child {index++}");
        }
        return node;
    }

    private void AddBehaviour(Node node, JsonObject json, string where)
    {
        var typeName = json["type"] is { } t ? Read<string>(t, where + ".type") : throw Error(where, "a behaviour has no \"type\"");
        var type = BehaviourTypes.Find(typeName) ?? throw Error(where, $"\"{typeName}\" is not a known behaviour");
        var behaviour = (Behaviour)Activator.CreateInstance(type)!;
        node.AddBehaviour(behaviour);
        // The values wait here instead of being set now, as the nodes they refer to may not exist
        // yet.
        pending.Add((behaviour, json, $"{where}:{typeName}"));
    }

    private void Assign(Behaviour behaviour, JsonObject values, string where)
    {
        foreach (var (key, value) in values)
        {
            // The type key was already used by AddBehaviour to create the instance and is not a
            // member.
            if (key == "type")
                continue;
            var member = FindMember(behaviour.GetType(), key)
                ?? throw Error(where, $"{behaviour.GetType().Name} has no settable member \"{key}\"");
            var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            var converted = Convert(value, memberType, $"{where}.{key}");
            if (member is FieldInfo field)
                field.SetValue(behaviour, converted);
            else
                ((PropertyInfo)member).SetValue(behaviour, converted);
        }
    }

    /// <summary>The field or property a document sets by <paramref name="name"/> on a behaviour of <paramref name="type"/>.</summary>
    internal static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Goes from the most derived type upwards one level at a time, because reflection on a
        // derived type does not return a base class's private fields. The nearest match wins, and
        // stopping at Behaviour keeps its own members out of reach of documents.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            // A non-public field needs SceneFieldAttribute, and a readonly one is passed over even
            // when marked; the search then goes on with properties and base types.
            if (t.GetField(name, flags | BindingFlags.DeclaredOnly) is { } field
                && (field.IsPublic || field.IsDefined(typeof(SceneFieldAttribute))) && !field.IsInitOnly)
                return field;
            if (t.GetProperty(name, flags | BindingFlags.DeclaredOnly) is { } property && property.SetMethod is { IsPublic: true })
                return property;
        }
        return null;
    }

    private object? Convert(JsonNode? value, Type type, string where) =>
        new SceneValueReader(resources, ResolveNode, Error).Read(value, type, where);

    /// <summary>
    /// The callers pass only non-null nodes, so the reader's null result for a JSON null does not
    /// arise here.
    /// </summary>
    private T Read<T>(JsonNode value, string where) => (T)Convert(value, typeof(T), where)!;

    private Node ResolveNode(string path, string where)
    {
        // A bare "@" arrives as an empty path and means the document's root.
        if (path.Length == 0)
            return documentRoot;
        return documentRoot.Find(path) ?? throw Error(where, $"there is no node \"{path}\" in the document");
    }

    private SceneDocumentException Error(string where, string problem) =>
        new($"The scene document \"{document.Name}\" is malformed at {where}: {problem}.");
}
