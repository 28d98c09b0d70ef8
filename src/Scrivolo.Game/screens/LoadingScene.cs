/*
 * Registers a build callback under the scene's name; when it runs, it assembles the whole scene in
 * code. Build makes the camera and a node for each service, then a canvas of pictures, a progress
 * bar and a caption, and last the error panel. UILoading is the link to the running load: it is
 * handed the bar's fill, the gameplay settings that came in through Register, the panel and its
 * two buttons. The small helpers at the end create one child node each and set up its behaviour.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Services;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// The scene the game opens with: the long-lived services that the game scene inherits (ads, app-open ads, remote
/// configuration and analytics, language, reminders), and the loading screen over our own art.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    private static readonly Color Ink = Color.Parse("#3b2a20");
    private static readonly Color SoftInk = Color.Parse("#7a5a45");
    private static readonly Color Paper = Color.Parse("#fff8ec");
    private static readonly Color Accent = Color.Parse("#e07a4f");

    /// <summary>Registers the scene; <paramref name="gameplay"/> is how the game scene it loads is set up.</summary>
    public static void Register(GameEngine engine, GameplaySettings gameplay) =>
        engine.Scenes.Register(Name, scene => Build(scene, engine.Resources, gameplay));

    private static void Build(Scene scene, ResourceStore resources, GameplaySettings gameplay)
    {
        var camera = new Node("Main Camera", scene) { LocalPosition = new Vector3(0f, 0f, -100f) };
        camera.AddBehaviour<Camera>().BackgroundColor = Color.Parse("#fbf1e2");

        // Each service marks itself to outlive this scene when it wakes.
        new Node(nameof(AdsManager), scene).AddBehaviour<AdsManager>();
        new Node(nameof(AppOpenAdsManager), scene).AddBehaviour<AppOpenAdsManager>();
        new Node(nameof(RemoteConfigManager), scene).AddBehaviour<RemoteConfigManager>();
        new Node(nameof(LanguageManager), scene).AddBehaviour<LanguageManager>();
        new Node(nameof(PushOffline), scene).AddBehaviour<PushOffline>();

        // Children of this canvas are placed in 720 × 1280 coordinates, so x 360 is the middle and
        // a larger y is higher up.
        var canvas = new Node("Canvas", scene);
        canvas.AddBehaviour<Canvas>();
        Picture(canvas, resources, "Background", "Art/Loading/background", new Vector2(360f, 640f));
        Picture(canvas, resources, "Title", "Art/Loading/title", new Vector2(360f, 1070f));
        Picture(canvas, resources, "Sketchbook", "Art/Loading/sketchbook", new Vector2(360f, 640f));
        Picture(canvas, resources, "BarTrack", "Art/Loading/bar-track", new Vector2(360f, 320f));
        // Track and fill share one position, so the fill lies exactly over the track; it starts at
        // zero and is handed to UILoading below.
        var fill = Picture(canvas, resources, "BarFill", "Art/Loading/bar-fill", new Vector2(360f, 320f));
        fill.FillAmount = 0f;
        Label(canvas, "Caption", "sharpening the pencils…", new Vector2(360f, 250f), new Vector2(640f, 50f), 34f, SoftInk);

        var screen = Child(canvas, "UILoading", Vector2.Zero);
        var loading = screen.AddBehaviour<UILoading>();
        loading.foreground = fill;
        loading.gameplay = gameplay;
        // Built after the bar and caption, because it has to cover them, and after UILoading,
        // whose fields it fills.
        BuildErrorPanel(canvas, loading);
    }

    // One sentence and the two ways on; it covers the bar, which means nothing once the load has failed.
    private static void BuildErrorPanel(Node canvas, UILoading loading)
    {
        // Centred at y 300 and 280 high, the panel spans y 160 to 440, which takes in both the bar
        // at 320 and the caption at 250.
        var panel = Box(canvas, "LoadError", new Vector2(360f, 300f), new Vector2(660f, 280f), Paper).Node;
        // Offsets are now from the panel's centre: 136 plus half of 8 is 140, so the strip ends
        // flush with the panel's top.
        Box(panel, "Edge", new Vector2(0f, 136f), new Vector2(660f, 8f), Accent);
        Label(panel, "Message", "The game could not be loaded.", new Vector2(0f, 60f), new Vector2(620f, 60f), 38f, Ink);
        loading.buttonRetry = AddButton(panel, "Retry", new Vector2(-150f, -50f), Accent);
        loading.buttonQuit = AddButton(panel, "Quit", new Vector2(150f, -50f), SoftInk);
        loading.errorPanel = panel;
        // Hidden only once it is complete; UILoading holds the reference needed to show it.
        panel.SetActive(false);
    }

    /// <summary>
    /// The caption also names the node, as in "ButtonRetry". No click handler is attached here; the
    /// caller passes the button on to UILoading.
    /// </summary>
    private static Button AddButton(Node parent, string caption, Vector2 at, Color color)
    {
        var box = Box(parent, "Button" + caption, at, new Vector2(240f, 96f), color);
        Label(box.Node, "Caption", caption, Vector2.Zero, box.Size, 40f, Color.White);
        return box.Node.AddBehaviour<Button>();
    }

    private static Image Picture(Node parent, ResourceStore resources, string name, string resource, Vector2 at)
    {
        var image = Child(parent, name, at).AddBehaviour<Image>();
        image.Sprite = resources.LoadSprite(resource);
        // The size comes from the sprite, so the sprite has to be set first.
        image.SetNativeSize();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A plain coloured rectangle without a sprite, so its size must be given. Unlike Picture it
    /// leaves RaycastTarget alone, since AddButton builds its pressable buttons on it.
    /// </summary>
    private static Image Box(Node parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var image = Child(parent, name, at).AddBehaviour<Image>();
        image.Size = size;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The words are shown as given, without a lookup by language.
    /// </summary>
    private static void Label(Node parent, string name, string content, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var text = Child(parent, name, at).AddBehaviour<Text>();
        text.Content = content;
        text.Size = size;
        text.FontSize = fontSize;
        text.Color = color;
    }

    private static Node Child(Node parent, string name, Vector2 at)
    {
        var node = new Node(name) { LocalPosition = new Vector3(at, 0f) };
        node.SetParent(parent);
        return node;
    }
}
