namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>A scene document that cannot be built; the message is one sentence naming the document and the place.</summary>
public sealed class SceneDocumentException(string message) : Exception(message);
