using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>The pieces screens are built of, placed in canvas pixels relative to their parent.</summary>
internal static class ScreenParts
{
    public static Node Child(Node parent, string name, Vector2 at)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at, 0f) };
        node.SetParent(parent);
        return node;
    }

    /// <summary>A plain coloured rectangle.</summary>
    public static Image Box(Node parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var image = Child(parent, name, at).AddBehaviour<Image>();
        image.Size = size;
        image.Color = color;
        return image;
    }

    public static Text Label(Node parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, string content = "")
    {
        var text = Child(parent, name, at).AddBehaviour<Text>();
        text.Size = size;
        text.FontSize = fontSize;
        text.Color = color;
        text.Content = content;
        return text;
    }

    /// <summary>A coloured button with a white caption; its "Caption" child holds the text.</summary>
    public static Button Button(Node parent, string name, string caption, Vector2 at, Vector2 size, Color color, float fontSize)
    {
        var box = Box(parent, name, at, size, color);
        Label(box.Node, "Caption", Vector2.Zero, size, fontSize, Color.White, caption);
        return box.Node.AddBehaviour<Button>();
    }
}
