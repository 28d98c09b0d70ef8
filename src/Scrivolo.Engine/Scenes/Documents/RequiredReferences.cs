using System.Collections.Concurrent;
using System.Reflection;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>The members of each behaviour type marked <see cref="RequiredReferenceAttribute"/>, looked up once per type.</summary>
internal static class RequiredReferences
{
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> ByType = new();

    /// <summary>The name of the first required member of <paramref name="behaviour"/> that holds nothing, or null.</summary>
    public static string? FirstUnset(Behaviour behaviour)
    {
        foreach (var member in ByType.GetOrAdd(behaviour.GetType(), Find))
        {
            var value = member is FieldInfo field ? field.GetValue(behaviour) : ((PropertyInfo)member).GetValue(behaviour);
            if (value is null)
                return member.Name;
        }
        return null;
    }

    private static MemberInfo[] Find(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<MemberInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var member in t.GetMembers(flags))
                if (member is FieldInfo or PropertyInfo && member.IsDefined(typeof(RequiredReferenceAttribute)))
                    members.Add(member);
        return [.. members];
    }
}
