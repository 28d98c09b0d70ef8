using System.Reflection;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>The behaviour types scene documents may name, by their class name.</summary>
public static class BehaviourTypes
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Registered = [];

    static BehaviourTypes() => Register(typeof(Behaviour).Assembly);

    /// <summary>Makes every concrete behaviour of <paramref name="assembly"/> nameable.</summary>
    public static void Register(Assembly assembly)
    {
        lock (ByName)
        {
            // Every game scene registers its assembly; scanning it once is enough.
            if (!Registered.Add(assembly))
                return;
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || !typeof(Behaviour).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                if (ByName.TryGetValue(type.Name, out var existing) && existing != type)
                    throw new InvalidOperationException($"Two behaviours are named {type.Name}: {existing.FullName} and {type.FullName}.");
                ByName[type.Name] = type;
            }
        }
    }

    public static Type? Find(string name)
    {
        lock (ByName)
            return ByName.GetValueOrDefault(name);
    }
}
