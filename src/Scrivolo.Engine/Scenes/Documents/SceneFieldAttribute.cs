namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>Lets scene documents set a non-public field (configured values the code only reads).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneFieldAttribute : Attribute;
