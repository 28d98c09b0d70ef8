using System.Numerics;
using System.Text.Json;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Ui;
using Scrivolo.Recognizer;
using Scrivolo.Screens;
using Scrivolo.Settings;
using Scrivolo.Settings.Sounds;

namespace Scrivolo.Boot;

/// <summary>The game scene: camera, sound service, controller with its level container and stroke template, captions.</summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    /// <summary>The pen's look: width in world units and ink colour.</summary>
    public const float PenWidth = 0.16f;

    public static readonly Color PenColor = Color.Parse("#2f3a8f");

    private static readonly Color Ink = Color.Parse("#3b2a20");

    // The classification is the system's own remark: small and quiet under the title, never over the picture.
    private static readonly Color Caption = Color.Parse("#7a5a45b0");

    /// <summary>Registers "Gameplay", the game's behaviours for scene documents and its sounds.</summary>
    public static void Register(GameEngine engine, GameplaySettings? settings = null)
    {
        settings ??= new GameplaySettings();
        BehaviourTypes.Register(typeof(GameplayScene).Assembly);
        SoundBank.RegisterAll(engine.Resources);
        engine.Scenes.Register(Name, () =>
        {
            // Read while the loading screen shows: a catalogue that cannot be read fails the load, not the first frame.
            var normal = LoadCatalogue(engine.Resources, DataLevels.NormalResource);
            var halloween = LoadCatalogue(engine.Resources, DataLevels.HalloweenResource);
            // So is the template library, which would otherwise hold up the scene's first frame.
            var templates = GameManager.ReadTemplates(engine.Resources, engine.Files);
            return scene => Build(scene, engine.Resources, settings, normal, halloween, templates);
        });
    }

    /// <summary>
    /// The level document the game scene will open on, as far as the saved progress tells (the controller reads it
    /// for real when it starts); null when no level will show.
    /// </summary>
    public static string? FirstLevelName(GameEngine engine, GameplaySettings? settings = null)
    {
        settings ??= new GameplaySettings();
        var progress = SavedProgress(engine.Preferences);
        if (!settings.IsHalloween && progress.level > settings.LevelMax)
            return null;
        var position = settings.IsHalloween ? progress.levelHw : progress.level;
        return GameManager.LevelResourceName(GameManager.DefaultPlayOrder(), position, settings.IsHalloween) is { } name && engine.Resources.Exists(name)
            ? name
            : null;
    }

    /// <summary>
    /// For the loading screen: starts getting the pictures of the level the game scene will open on ready while the
    /// scene loads, so its first frame draws them at once. Call it on the main thread, keep the hold until the game
    /// scene has replaced the loading scene (its <see cref="IPictureHold.IsReady"/> can hold the activation back), then
    /// release it; the level holds its own pictures from then on. Null when no level will show.
    /// </summary>
    public static IPictureHold? PrepareFirstLevel(GameEngine engine, GameplaySettings? settings = null) =>
        FirstLevelName(engine, settings) is { } name ? engine.PreparePictures(name) : null;

    // Only a look ahead: the controller reads the progress for real (and deals with a damaged entry) when it starts.
    private static PlayerData SavedProgress(PreferenceStore preferences)
    {
        var text = preferences.GetString(GameManager.SAVEDPLAYERDATA);
        try
        {
            return string.IsNullOrEmpty(text) ? new PlayerData() : JsonSerializer.Deserialize(text, CoreJsonContext.Default.PlayerData) ?? new PlayerData();
        }
        catch (JsonException)
        {
            return new PlayerData();
        }
    }

    private static void Build(Scene scene, ResourceStore resources, GameplaySettings settings, DataLevels normal, DataLevels halloween, List<Gesture> templates)
    {
        var camera = new Node("Main Camera", scene) { LocalPosition = new Vector3(0f, 0f, -100f) };
        camera.AddBehaviour<Camera>();
        camera.AddBehaviour<ViewShake>();

        BuildAudio(scene, resources);

        var canvas = new Node("Canvas", scene);
        canvas.AddBehaviour<Canvas>();
        var txtLevel = AddText(canvas, "txtLevel", new Vector2(360f, 1210f), 48f);
        var txtScoreDone = AddText(canvas, "txtScoreDone", new Vector2(360f, 1150f), 24f);
        txtScoreDone.Color = Caption;
        var pen = new Node("PenIconDraw") { LocalPosition = new Vector3(640f, 1210f, 0f) };
        pen.SetParent(canvas);
        pen.SetActive(false);

        var controllerNode = new Node("GameManager", scene);
        var content = Child(controllerNode, "ContentLevel");
        var contentTool = Child(controllerNode, "ContentLevelTool");
        var stroke = Child(controllerNode, "Stroke");
        stroke.SetActive(false);
        var line = stroke.AddBehaviour<LineRenderer>();
        line.Width = PenWidth;
        line.Color = PenColor;

        var controller = controllerNode.AddBehaviour<GameManager>();
        controller.LevelMax = settings.LevelMax;
        controller.IsHalloween = settings.IsHalloween;
        controller.IsTool = settings.IsTool;
        controller.ContentLevel = content;
        controller.ContentLevelTool = contentTool;
        controller.strokeTemplate = stroke;
        controller.txtLevel = txtLevel;
        controller.txtScoreDone = txtScoreDone;
        controller.PenIconDraw = pen;
        controller.dataLevels = normal;
        controller.dataLevelsHW = halloween;
        controller.preparedTemplates = templates;
        if (settings.IsTool)
            DesignToolScreen.Build(canvas, controller, settings.ToolFolders ?? DesignToolFolders.InWorkingDirectory());
        if (settings.GameScreen && !settings.IsTool)
            controller.Release = GameScreenBuilder.Build(scene, controller);
    }

    private static void BuildAudio(Scene scene, ResourceStore resources)
    {
        var node = new Node("AudioManager", scene);
        var music = node.AddBehaviour<AudioSource>();
        music.Loop = true;
        node.AddBehaviour<Music>();
        var audio = node.AddBehaviour<AudioManager>();
        audio.audioSource = music;
        audio.musicBgDefault = resources.LoadClip(SoundBank.MusicDefault);
        audio.Sfx_Win.SoundFx = resources.LoadClip(SoundBank.Win);
        audio.Sfx_Fail.SoundFx = resources.LoadClip(SoundBank.Fail);
        audio.Sfx_Btn_Click.SoundFx = resources.LoadClip(SoundBank.Click);
    }

    // A missing catalogue is an empty one: every position is then refused with its own log line.
    private static DataLevels LoadCatalogue(ResourceStore resources, string name) =>
        resources.Exists(name) ? DataLevels.Load(resources, name) : new DataLevels();

    private static Text AddText(Node canvas, string name, Vector2 at, float size)
    {
        var node = Child(canvas, name);
        node.LocalPosition = new Vector3(at, 0f);
        var text = node.AddBehaviour<Text>();
        text.FontSize = size;
        text.Color = Ink;
        text.Size = new Vector2(680f, size * 1.4f);
        return text;
    }

    private static Node Child(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent);
        return node;
    }
}
