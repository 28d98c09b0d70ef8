namespace Scrivolo.Engine.Resources;

/// <summary>A named resource that is not among the game's assets.</summary>
public sealed class ResourceNotFoundException(string name)
    : Exception($"The resource \"{name}\" is missing from the game's assets.")
{
    public string ResourceName { get; } = name;
}
