/*
 * Turns JSON values into objects of the type a member declares, choosing the conversion by that
 * type and not by the JSON. Read is the entry point and wraps ReadValue, which passes lists,
 * records, vectors and references to helpers; ReadList and ReadRecord call Read again for each
 * item, so nesting can go as deep as the types do. Node lookup and error wording come from the two
 * delegates, and the place text grows on the way down so that an error points at the exact item.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>Converts one JSON value of a scene document into a member's type.</summary>
internal sealed class SceneValueReader(
    ResourceStore resources,
    Func<string, string, Node> resolveNode,
    Func<string, string, SceneDocumentException> error)
{
    public object? Read(JsonNode? value, Type type, string where)
    {
        if (value is null)
            return type.IsValueType ? throw error(where, "null is not allowed here") : null;
        try
        {
            return ReadValue(value, type, where);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException)
        {
            // GetValue throws when the JSON holds another kind of value, such as text for a float.
            // Errors already raised by a nested Read are SceneDocumentException, which this filter
            // does not match, so they keep their more precise place.
            throw error(where, $"expected {Describe(type)}");
        }
        catch (ResourceNotFoundException e)
        {
            throw error(where, $"the resource \"{e.ResourceName}\" is missing");
        }
    }

    private object? ReadValue(JsonNode value, Type type, string where)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // Unwrapped so the checks below see the inner type; a boxed int can be stored in an int?
        // member as it is.
        if (nullable is not null)
            type = nullable;
        if (type == typeof(string))
            return value.GetValue<string>();
        if (type == typeof(bool))
            return value.GetValue<bool>();
        if (type == typeof(int))
            return value.GetValue<int>();
        if (type == typeof(float))
            return value.GetValue<float>();
        if (type == typeof(double))
            return value.GetValue<double>();
        // TryParse also accepts numbers, so IsDefined is needed: for RuntimePlatform, "Android"
        // passes, "7" parses but is refused as undefined, and "android" fails on case.
        if (type.IsEnum)
            return Enum.TryParse(type, value.GetValue<string>(), ignoreCase: false, out var e) && Enum.IsDefined(type, e!)
                ? e
                : throw error(where, $"\"{value}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
        // The var pattern always matches; it only names the array so that its items can be used in
        // the same expression.
        if (type == typeof(Vector2))
            return ReadVector(value, 2, where) is var v2 ? new Vector2(v2[0], v2[1]) : default;
        if (type == typeof(Vector3))
            return ReadVector(value, 3, where) is var v3 ? new Vector3(v3[0], v3[1], v3[2]) : default;
        if (type == typeof(Color))
            return Color.TryParse(value.GetValue<string>(), out var color) ? color : throw error(where, $"\"{value}\" is not a colour (#rrggbb or #rrggbbaa)");
        if (type == typeof(Sprite))
            return resources.LoadSprite(value.GetValue<string>());
        if (type == typeof(AudioClip))
            return resources.LoadClip(value.GetValue<string>());
        if (type == typeof(Node))
            return resolveNode(Reference(value, where), where);
        if (typeof(Behaviour).IsAssignableFrom(type))
            return ReadBehaviour(value, type, where);
        if (type.IsArray)
        {
            // Read as a list first, so arrays and List<T> members share the same item handling,
            // then copied into an array of the exact element type.
            var items = ReadList(value, type.GetElementType()!, where);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(value, type.GetGenericArguments()[0], where);
        // Must stay after the specific types, since it accepts any class with a public
        // parameterless constructor. Structs without a case above end in the error below.
        if (value is JsonObject obj && type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null)
            return ReadRecord(obj, type, where);
        throw error(where, $"members of type {type.Name} cannot be set from a scene document");
    }

    private IList ReadList(JsonNode value, Type elementType, string where)
    {
        if (value is not JsonArray array)
            throw error(where, "expected a list");
        // The list is created for the runtime element type, because a List<object> could not be
        // assigned to a List<Sprite> member.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        // The index joins the place text, so a bad third item of "frames" is reported at
        // "frames[2]".
        for (var i = 0; i < array.Count; i++)
            list.Add(Read(array[i], elementType, $"{where}[{i}]"));
        return list;
    }

    /// <summary>
    /// Keys the JSON leaves out keep the values the constructor gave them; an unknown key is an
    /// error, so a misspelt member does not go unnoticed.
    /// </summary>
    private object ReadRecord(JsonObject obj, Type type, string where)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var (key, item) in obj)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var field = type.GetField(key, flags);
            // A non-public field without the attribute is not refused at once: a property of the
            // same name still gets its chance below.
            if (field is not null && (field.IsPublic || field.IsDefined(typeof(SceneFieldAttribute))))
            {
                field.SetValue(record, Read(item, field.FieldType, $"{where}.{key}"));
                continue;
            }
            var property = type.GetProperty(key, flags);
            if (property?.SetMethod is { IsPublic: true })
            {
                property.SetValue(record, Read(item, property.PropertyType, $"{where}.{key}"));
                continue;
            }
            throw error(where, $"{type.Name} has no settable member \"{key}\"");
        }
        return record;
    }

    private Behaviour ReadBehaviour(JsonNode value, Type type, string where)
    {
        var reference = Reference(value, where);
        var colon = reference.LastIndexOf(':');
        var path = colon < 0 ? reference : reference[..colon];
        var node = resolveNode(path, where);
        var wanted = colon < 0 ? type : BehaviourTypes.Find(reference[(colon + 1)..]) ?? throw error(where, $"\"{reference[(colon + 1)..]}\" is not a known behaviour");
        foreach (var behaviour in node.Behaviours)
            if (wanted.IsInstanceOfType(behaviour) && type.IsInstanceOfType(behaviour))
                return behaviour;
        throw error(where, $"the node \"{(path.Length == 0 ? "@" : path)}\" has no {wanted.Name}");
    }

    private string Reference(JsonNode value, string where)
    {
        var text = value.GetValue<string>();
        return text.StartsWith('@') ? text[1..].Trim('/') : throw error(where, $"a reference must start with @ (got \"{text}\")");
    }

    private float[] ReadVector(JsonNode value, int size, string where)
    {
        // The count must match exactly: [1, 2] is refused for a Vector3 and not padded with zero.
        if (value is not JsonArray array || array.Count != size)
            throw error(where, $"expected a list of {size} numbers");
        var numbers = new float[size];
        for (var i = 0; i < size; i++)
            numbers[i] = array[i]!.GetValue<float>();
        return numbers;
    }

    /// <summary>
    /// Completes the sentence "expected ..." in Read, so each result must read as a noun phrase.
    /// </summary>
    private static string Describe(Type type) =>
        type == typeof(float) || type == typeof(double) || type == typeof(int) ? "a number"
        : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : $"a value for {type.Name}";
}
