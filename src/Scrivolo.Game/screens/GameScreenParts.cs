using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>The game screen's own pieces, over the shared <see cref="ScreenParts"/>: its pictures, buttons and texts by key.</summary>
internal sealed class GameScreenParts(ResourceStore resources)
{
    public const string ArtFolder = "Art/Screen/";

    public static readonly Color Ink = Color.Parse("#4a3428");
    public static readonly Color SoftInk = Color.Parse("#7a5a45");
    public static readonly Color Cream = Color.Parse("#fff8ec");

    /// <summary>The paper halo around words that sit on a picture.</summary>
    public static readonly Color Halo = Color.Parse("#fff8ecd8");

    /// <summary>
    /// The panels behind the popups and lists: plain shapes that rasterise in a few milliseconds when first drawn, and
    /// go again once hidden for a while. Kept ready with the screen they held about 15 MB for popups that seldom show.
    /// </summary>
    private const string PanelPrefix = "panel-";

    private readonly HashSet<Sprite> art = [];

    /// <summary>Every picture handed out so far but the panels: what the screen can show, to be made ready before it does.</summary>
    public IReadOnlyCollection<Sprite> ArtUsed => art;

    public Sprite Art(string name)
    {
        var sprite = resources.LoadSprite(ArtFolder + name);
        if (!name.StartsWith(PanelPrefix, StringComparison.Ordinal))
            art.Add(sprite);
        return sprite;
    }

    /// <summary>A root of <paramref name="scene"/> with a canvas of its own, drawn by <paramref name="sortOrder"/>.</summary>
    public static Node Layer(Scene scene, string name, int sortOrder)
    {
        var node = new Node(name, scene);
        node.AddBehaviour<Canvas>().SortOrder = sortOrder;
        return node;
    }

    /// <summary>One of the screen's pictures at its natural size; it lets the pointer through.</summary>
    public Image Picture(Node parent, string name, string art, Vector2 at)
    {
        var image = ScreenParts.Child(parent, name, at).AddBehaviour<Image>();
        image.Sprite = Art(art);
        image.SetNativeSize();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>One of the screen's texts, by its key, in the player's language; its box holds <paramref name="lines"/> lines.</summary>
    public static Text Label(Node parent, string name, string key, Vector2 at, float size, Color color, float width,
        TextAlign align = TextAlign.Center, int lines = 1)
    {
        var text = ScreenParts.Label(parent, name, at, new Vector2(width, size * 1.4f * lines), size, color);
        text.Alignment = align;
        if (key.Length > 0)
            LocalizedText.For(text).Show(key);
        return text;
    }

    /// <summary>
    /// A button with its picture and click sound. One on the board also keeps its touch from drawing; a pressed
    /// button bounces unless its scale means something (<paramref name="bounce"/> false).
    /// </summary>
    public Button Button(Node parent, string name, string art, Vector2 at, bool onBoard, bool bounce = true)
    {
        var node = ScreenParts.Child(parent, name, at);
        var image = node.AddBehaviour<Image>();
        image.Sprite = Art(art);
        image.SetNativeSize();
        var button = node.AddBehaviour<Button>();
        node.AddBehaviour<ButtonSoundClick>();
        if (onBoard)
            node.AddBehaviour<ButtonOnOfMouse>();
        if (bounce)
            node.AddBehaviour<ButtonPulse>().isLoop = false;
        return button;
    }
}
