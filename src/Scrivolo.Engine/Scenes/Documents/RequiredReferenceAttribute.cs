namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>
/// Marks a behaviour's member that its scene document must set: a document that leaves it unset is refused when it is
/// built, instead of the behaviour failing on it later.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredReferenceAttribute : Attribute;
