/*
 * Builds the node trees of the ad overlays: Root makes a canvas node that scene loads leave in
 * place, and the other methods hang boxes, texts, pictures and buttons under a given parent. Child
 * places each of those pieces, so a centre is an offset from the parent node, not a position on
 * the canvas. Larger pieces are made from smaller ones: a button is a Box with a LocalizedLabel
 * inside it, and a picture is a white Box given a sprite.
 */
using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Services.Ads;

/// <summary>Builds the pieces the ad overlays are made of, in canvas pixels.</summary>
internal static class AdOverlayParts
{
    public static readonly Color Ink = Color.Parse("#3b3b58");
    public static readonly Color Accent = Color.Parse("#ff7a59");
    public static readonly Color Paper = Color.Parse("#fff7ee");

    /// <summary>A root node holding a canvas drawn above the game.</summary>
    public static Node Root(GameEngine engine, string name, int sortOrder)
    {
        var node = engine.CreateNode(name);
        // Loading another scene does not remove this node, so the code that opens an overlay also
        // has to destroy it.
        engine.DontDestroyOnLoad(node);
        node.AddBehaviour<Canvas>().SortOrder = sortOrder;
        return node;
    }

    public static Image Box(Node parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        var node = Child(parent, name, centre);
        var image = node.AddBehaviour<Image>();
        image.Size = size;
        image.Color = color;
        return image;
    }

    public static Text Label(Node parent, string name, Vector2 centre, Vector2 size, string content, float fontSize, Color color)
    {
        var node = Child(parent, name, centre);
        var text = node.AddBehaviour<Text>();
        text.Size = size;
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A label with the table's text of <paramref name="key"/> in the player's language.</summary>
    public static Text LocalizedLabel(Node parent, string name, Vector2 centre, Vector2 size, string key, float fontSize, Color color)
    {
        // Starts empty because LocalizedText fills in the content from the key on the next line.
        var text = Label(parent, name, centre, size, "", fontSize, color);
        LocalizedText.For(text).Show(key);
        return text;
    }

    /// <summary>One of our own pictures, when the assets hold it.</summary>
    public static void Picture(ResourceStore resources, Node parent, string resource, Vector2 centre, float side)
    {
        // A missing picture adds no node at all, so the overlay still opens without it. The
        // resource is passed without its extension: "x" is checked as "x.svg" but loaded as "x".
        if (!resources.Exists(resource + ".svg"))
            return;
        var image = Box(parent, "Picture", centre, new Vector2(side, side), Color.White);
        image.Sprite = resources.LoadSprite(resource);
    }

    public static Button Button(Node parent, string name, Vector2 centre, Vector2 size, string captionKey)
    {
        var background = Box(parent, name, centre, size, Accent);
        // The caption is a child of the box, so offset zero and the same size centre it on the
        // button.
        LocalizedLabel(background.Node, "Caption", Vector2.Zero, size, captionKey, 34f, Color.White);
        return background.Node.AddBehaviour<Button>();
    }

    private static Node Child(Node parent, string name, Vector2 centre)
    {
        var node = new Node(name);
        node.SetParent(parent);
        node.LocalPosition = new Vector3(centre, 0f);
        return node;
    }
}
