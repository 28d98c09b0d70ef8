/*
 * Walks a document's JSON and loads the sprites it names, relying on the declared types of
 * behaviour members to tell picture names from other text. Of gathers the names first: CollectNode
 * recurses through the children, and CollectValue descends into each member's value. Malformed
 * parts are skipped without an error, because SceneDocumentBuilder reads the same JSON later and
 * reports them.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>Finds the pictures a document names, by the types of the members it sets, without building anything.</summary>
internal static class PictureReferences
{
    public static IReadOnlyCollection<Sprite> Of(JsonObject root, ResourceStore resources)
    {
        // A set, so a picture used on many nodes is requested from the store once.
        var names = new HashSet<string>(StringComparer.Ordinal);
        CollectNode(root, names);
        var pictures = new List<Sprite>(names.Count);
        foreach (var name in names)
        {
            try
            {
                pictures.Add(resources.LoadSprite(name));
            }
            catch (Exception e) when (e is ResourceNotFoundException or InvalidDataException or IOException)
            {
                // Building the document names the problem.
            }
        }
        return pictures;
    }

    private static void CollectNode(JsonObject node, HashSet<string> names)
    {
        if (node["behaviours"] is JsonArray behaviours)
        {
            foreach (var item in behaviours)
            {
                if (item is not JsonObject behaviour || behaviour["type"] is not JsonValue typeName
                    || !typeName.TryGetValue<string>(out var name) || BehaviourTypes.Find(name) is not { } type)
                    continue;
                // FindMember is the lookup the builder assigns with, so a key counts here only if
                // building would set it.
                foreach (var (key, value) in behaviour)
                    if (key != "type" && SceneDocumentBuilder.FindMember(type, key) is { } member)
                        CollectValue(value, member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType, names);
            }
        }
        if (node["children"] is JsonArray children)
            foreach (var child in children)
                if (child is JsonObject childNode)
                    CollectNode(childNode, names);
    }

    /// <summary>
    /// The declared type steers the descent: for a List&lt;Sprite&gt; member holding ["a", "b"],
    /// ElementType yields Sprite and both texts are added, while the same list in a
    /// List&lt;string&gt; member adds nothing.
    /// </summary>
    private static void CollectValue(JsonNode? value, Type type, HashSet<string> names)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(Sprite))
        {
            if (value is JsonValue text && text.TryGetValue<string>(out var name))
                names.Add(name);
            return;
        }
        if (value is JsonArray array && ElementType(type) is { } element)
        {
            foreach (var item in array)
                CollectValue(item, element, names);
            return;
        }
        // Node and Behaviour members hold "@" references, not nested data, so no picture can be
        // named inside them.
        if (value is not JsonObject record || type == typeof(string) || type == typeof(Node) || typeof(Behaviour).IsAssignableFrom(type))
            return;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (key, item) in record)
        {
            if (type.GetField(key, flags) is { } field)
                CollectValue(item, field.FieldType, names);
            else if (type.GetProperty(key, flags) is { } property)
                CollectValue(item, property.PropertyType, names);
        }
    }

    /// <summary>
    /// Arrays and List&lt;T&gt; are the two list shapes SceneValueReader can build; null means the
    /// type is not a list.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;
}
