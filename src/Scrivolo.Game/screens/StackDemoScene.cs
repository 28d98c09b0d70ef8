/*
 * Register hands Build to the scene manager under Name, and Build then creates the scene in code:
 * a camera, a world sprite and a canvas with texts and a bar. StackDemoBar, added to the fill
 * image's node, drives the motion: it tweens the fill amount and writes the percentage into the
 * caption given to it here.
 */
using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Screens;

/// <summary>
/// A check of the whole stack, opened with --scene StackDemo: a picture in the world, the title on a screen canvas and
/// a bar that fills and empties, so one look shows the window, the renderer, texts and tweens working together.
/// </summary>
public static class StackDemoScene
{
    public const string Name = "StackDemo";

    private static readonly Color Ink = Color.Parse("#3b2a20");
    private static readonly Color SoftInk = Color.Parse("#7a5a45");

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;

        var camera = new Node("Camera", scene) { LocalPosition = new Vector3(0f, 0f, -100f) };
        camera.AddBehaviour<Camera>();

        var picture = new Node("Sketchbook", scene) { LocalPosition = new Vector3(0f, 0.7f, 0f) };
        var sketchbook = picture.AddBehaviour<SpriteRenderer>();
        sketchbook.Sprite = resources.LoadSprite("Art/Demo/sketchbook");
        // Width is fixed at 5.6 and height follows the picture's proportions: an 800 by 600 sprite
        // would get 5.6 by 4.2.
        sketchbook.Size = new Vector2(5.6f, 5.6f * sketchbook.Sprite.Height / sketchbook.Sprite.Width);

        var canvas = new Node("Canvas", scene);
        canvas.AddBehaviour<Canvas>();
        AddText(canvas, "Title", "Scrivolo", new Vector2(360f, 1110f), 104f, Ink);
        AddText(canvas, "Subtitle", "draw it in one stroke", new Vector2(360f, 1020f), 40f, SoftInk);

        // Track and fill share one position, and the track is added first so that the fill is
        // drawn over it.
        var track = AddChild(canvas, "BarTrack", new Vector2(360f, 330f)).AddBehaviour<Image>();
        track.Sprite = resources.LoadSprite("Art/Demo/bar-track");
        track.SetNativeSize();

        var fillNode = AddChild(canvas, "BarFill", new Vector2(360f, 330f));
        var fill = fillNode.AddBehaviour<Image>();
        fill.Sprite = resources.LoadSprite("Art/Demo/bar-fill");
        fill.SetNativeSize();
        // The bar's tween runs from the current amount to 1 and back, so starting at 0 makes it
        // empty completely on each return.
        fill.FillAmount = 0f;

        var bar = fillNode.AddBehaviour<StackDemoBar>();
        bar.Fill = fill;
        bar.Caption = AddText(canvas, "Percent", "0%", new Vector2(360f, 262f), 36f, SoftInk);
    }

    private static Text AddText(Node parent, string name, string content, Vector2 at, float size, Color color)
    {
        var text = AddChild(parent, name, at).AddBehaviour<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        // The box height follows the font size: 104 gives 145.6, 40 gives 56.
        text.Size = new Vector2(640f, size * 1.4f);
        return text;
    }

    private static Node AddChild(Node parent, string name, Vector2 at)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at, 0f) };
        node.SetParent(parent);
        return node;
    }
}
