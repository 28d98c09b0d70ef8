/*
 * Builds the opening scene in code. Register gives the engine a callback that runs Build, which
 * creates the camera, one node per service, then a canvas holding the art, the progress bar and a
 * UILoading behaviour. Build and BuildErrorPanel hand UILoading what it works with: the bar's fill
 * image, the gameplay settings, the two buttons and the hidden error panel. Loading and reacting
 * to failure are left to UILoading; the code here only wires the parts together.
 */
using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens;
using Scrivolo.Services.Ads;
using Scrivolo.Services.Notifications;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;
using static Scrivolo.Screens.ScreenParts;

namespace Scrivolo.Boot;

/// <summary>
/// The scene the game opens with: the long-lived services that the game scene inherits (ads, app-open ads, remote
/// configuration and analytics, language, reminders), and the loading screen over our own art.
/// </summary>
public static class LoadingScene
{
    /// <summary>
    /// GameBoot.FirstScene returns this name when no design tool is set.
    /// </summary>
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

        var canvas = new Node("Canvas", scene);
        canvas.AddBehaviour<Canvas>();
        // UiTree draws children from first to last, so call order is stacking order: the
        // background comes first and the bar's track precedes its fill.
        Picture(canvas, resources, "Background", "Art/Loading/background", new Vector2(360f, 640f));
        Picture(canvas, resources, "Title", "Art/Loading/title", new Vector2(360f, 1070f));
        Picture(canvas, resources, "Sketchbook", "Art/Loading/sketchbook", new Vector2(360f, 640f));
        Picture(canvas, resources, "BarTrack", "Art/Loading/bar-track", new Vector2(360f, 320f));
        var fill = Picture(canvas, resources, "BarFill", "Art/Loading/bar-fill", new Vector2(360f, 320f));
        // The fill lies exactly over the track, so at zero only the empty track shows.
        fill.FillAmount = 0f;
        Localized(Label(canvas, "Caption", new Vector2(360f, 250f), new Vector2(640f, 50f), 34f, SoftInk), ScreenTexts.LoadingCaption);

        var screen = Child(canvas, "UILoading", Vector2.Zero);
        var loading = screen.AddBehaviour<UILoading>();
        loading.foreground = fill;
        // GameBoot passes this same settings object to GameplayScene.Register, so both scenes
        // share one setup.
        loading.gameplay = gameplay;
        BuildErrorPanel(canvas, loading);
    }

    // One sentence and the two ways on; it covers the bar, which means nothing once the load has failed.
    private static void BuildErrorPanel(Node canvas, UILoading loading)
    {
        // Centred at y 300 and 280 high, the panel spans 160 to 440, hiding the bar at 320 and the
        // caption at 250. It must be added after them to be drawn on top.
        var panel = Box(canvas, "LoadError", new Vector2(360f, 300f), new Vector2(660f, 280f), Paper).Node;
        // Positions inside the panel count from its centre: 136 plus half of 8 is 140, flush with
        // the top edge.
        Box(panel, "Edge", new Vector2(0f, 136f), new Vector2(660f, 8f), Accent);
        Localized(Label(panel, "Message", new Vector2(0f, 60f), new Vector2(620f, 60f), 38f, Ink), ScreenTexts.LoadFailed);
        loading.buttonRetry = Button(panel, "ButtonRetry", "", new Vector2(-150f, -50f), new Vector2(240f, 96f), Accent, 40f);
        // The button is made with an empty label, and this relies on Button placing a Text beneath
        // its node.
        Localized(loading.buttonRetry.Node.GetBehaviourInChildren<Text>()!, ScreenTexts.Retry);
        loading.buttonQuit = Button(panel, "ButtonQuit", "", new Vector2(150f, -50f), new Vector2(240f, 96f), SoftInk, 40f);
        Localized(loading.buttonQuit.Node.GetBehaviourInChildren<Text>()!, ScreenTexts.Quit);
        loading.errorPanel = panel;
        // UiTree skips an inactive node and its children, so the panel neither draws nor catches
        // the pointer until activated.
        panel.SetActive(false);
    }

    private static void Localized(Text text, string key) => LocalizedText.For(text).Show(key);

    private static Image Picture(Node parent, ResourceStore resources, string name, string resource, Vector2 at)
    {
        var image = Child(parent, name, at).AddBehaviour<Image>();
        image.Sprite = resources.LoadSprite(resource);
        // The sprite must be set first, as the size is taken from it.
        image.SetNativeSize();
        // Elements catch the pointer by default; decoration must let it through.
        image.RaycastTarget = false;
        return image;
    }
}
