using System.Collections;
using System.Reflection;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Nodes;

/// <summary>
/// Copies a node tree with its behaviours. References to nodes and behaviours inside the template point to their
/// copies; arrays and lists are copied so copies never share state; everything else is copied as it is.
/// </summary>
internal static class TemplateCloner
{
    // A stroke is copied from its template at every press: look each type's fields up once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static Node Clone(Node template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        foreach (var (original, clone) in map)
            if (original is Behaviour)
                Remap((Behaviour)clone, map);
        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var node = new Node(source.Name)
        {
            LocalPosition = source.LocalPosition,
            LocalEulerAngles = source.LocalEulerAngles,
            LocalScale = source.LocalScale,
        };
        if (!source.ActiveSelf)
            node.SetActive(false);
        map[source] = node;
        foreach (var behaviour in source.Behaviours)
        {
            var copy = behaviour.CopyDetached();
            node.AddBehaviour(copy);
            map[behaviour] = copy;
        }
        foreach (var child in source.Children)
            CopyTree(child, map).SetParent(node);
        return node;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var declaring = t; declaring is not null && declaring != typeof(Behaviour); declaring = declaring.BaseType)
            fields.AddRange(declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return [.. fields];
    });

    private static void Remap(Behaviour clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            if (IsEventBacking(field))
            {
                field.SetValue(clone, null);
                continue;
            }
            var value = field.GetValue(clone);
            if (value is null || field.FieldType.IsPrimitive || value is string)
                continue;
            field.SetValue(clone, Translate(value, map));
        }
    }

    // Events of the template are not wired to the copy: copies start with no listeners.
    private static bool IsEventBacking(FieldInfo field) => typeof(Delegate).IsAssignableFrom(field.FieldType);

    private static object Translate(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped))
            return mapped;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            if (!array.GetType().GetElementType()!.IsValueType)
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var m))
                        copy.SetValue(m, i);
            return copy;
        }
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var item in list)
                copy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
            return copy;
        }
        return value;
    }
}
