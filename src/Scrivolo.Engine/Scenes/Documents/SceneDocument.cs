using System.Text.Json;
using System.Text.Json.Nodes;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;

namespace Scrivolo.Engine.Scenes.Documents;

/// <summary>
/// A node tree described in JSON: <c>name</c>, <c>active</c>, <c>position</c>, <c>rotation</c> (degrees),
/// <c>scale</c>, <c>behaviours</c> (objects with a <c>type</c> and member values) and <c>children</c>.
/// Members are set by their exact names. References to nodes of the same document are written "@path/to/node"
/// ("@" is the document's root), to a behaviour "@path:TypeName"; pictures and clips by resource name.
/// Members marked <see cref="RequiredReferenceAttribute"/> must be set: a document that leaves one unset is refused,
/// in one sentence naming the document, the object and the member, before any of its nodes enters a scene.
/// Parsing can run off the main thread; building must run on it.
/// </summary>
public sealed class SceneDocument
{
    private readonly JsonObject root;
    private IReadOnlyCollection<Sprite>? pictures;

    private SceneDocument(string name, JsonObject root)
    {
        Name = name;
        this.root = root;
    }

    /// <summary>The resource name the document was read from, for messages.</summary>
    public string Name { get; }

    /// <summary>Reads and parses a document resource.</summary>
    public static SceneDocument Load(ResourceStore resources, string name) => Parse(name, resources.LoadText(name));

    public static SceneDocument Parse(string name, string json)
    {
        JsonNode? node;
        try
        {
            // A member named twice is a mistake to report, not a value to pick: refused here, it never reaches the builder.
            node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
                AllowDuplicateProperties = false,
            });
        }
        catch (JsonException e)
        {
            throw new SceneDocumentException($"The scene document \"{name}\" is not valid JSON (line {e.LineNumber + 1}): {FirstSentence(e.Message)}");
        }
        return node is JsonObject obj
            ? new SceneDocument(name, obj)
            : throw new SceneDocumentException($"The scene document \"{name}\" must be a JSON object describing a node.");
    }

    /// <summary>
    /// The pictures the document's behaviours are given, on every node, shown or not. Pictures that are missing
    /// or unreadable are left out; building the document reports them.
    /// </summary>
    public IReadOnlyCollection<Sprite> Pictures(ResourceStore resources) => pictures ??= PictureReferences.Of(root, resources);

    /// <summary>Builds the tree under <paramref name="parent"/> (or as a root of <paramref name="scene"/>) without activating it.</summary>
    public Node Build(ResourceStore resources, Scene? scene, Node? parent) =>
        new SceneDocumentBuilder(this, resources).Build(root, scene, parent);

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}
