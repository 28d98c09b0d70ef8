using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;
using Scrivolo.Presentation;
using Scrivolo.Recognizer;

namespace Scrivolo.Core;

/// <summary>
/// The game scene's controller: owns the progress, the template library, the level shown and the mode flags, and
/// runs stroke capture and judging once per frame.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string SAVEDPLAYERDATA = "SavedPlayerData";

    public static GameManager? Instance;

    /// <summary>1 when the program starts; +1 at every win.</summary>
    public static int countLevelWin = 1;

    static GameManager() => StaticState.Register(static () =>
    {
        Instance = null;
        countLevelWin = 1;
        ClearEvents();
    });

    public DataLevels dataLevels = new();
    public DataLevels dataLevelsHW = new();

    /// <summary>Play order: element p−1 is the template number shown at play position p.</summary>
    public List<int> ListLevels = DefaultPlayOrder();

    /// <summary>Number of playable positions of the normal set.</summary>
    public int LevelMax;

    /// <summary>The record judging the level shown; null until a level loads (or when one was refused).</summary>
    public Level? item;

    public PlayerData playerData = new();
    public int currentLevel;
    public bool IsTool;
    public bool IsHalloween;
    public Node? Tool;
    public Node? Release;
    [RequiredReference] public Node ContentLevel = null!;
    public Node? ContentLevelTool;
    public Node? objlevel;
    public SpriteRenderer? spr;
    public List<Gesture> trainingSet = [];
    [RequiredReference] public Text txtLevel = null!;
    [RequiredReference] public Text txtScoreDone = null!;
    public Text? txtNameCharTool;
    public TextInput? inputData;
    public bool IsWin;
    public bool IsHidePen;
    public bool IsNotShowAdsAuto;

    /// <summary>Template copied for every stroke; it carries the line renderer with the pen's look.</summary>
    [RequiredReference] public Node strokeTemplate = null!;

    /// <summary>Pen icon, hidden when a stroke is released in play mode.</summary>
    public Node? PenIconDraw;

    public List<Point> points = [];
    public int strokeId = -1;
    public Vector3 virtualKeyPosition;
    public System.Drawing.RectangleF drawArea;
    public RuntimePlatform platform;
    public int vertexCount;
    public List<LineRenderer> gestureLinesRenderer = [];
    public LineRenderer? currentGestureLineRenderer;
    public bool recognized;
    public float timeDraw;

    private Camera? mainCamera;

    /// <summary>The template library read while the scene loaded; added to <see cref="trainingSet"/> at start.</summary>
    internal List<Gesture>? preparedTemplates;

    /// <summary>The default play order: templates 1–5, then 83, then 6–82, then 84–150.</summary>
    public static List<int> DefaultPlayOrder()
    {
        var order = new List<int>(150) { 1, 2, 3, 4, 5, 83 };
        for (var n = 6; n <= 82; n++)
            order.Add(n);
        for (var n = 84; n <= 150; n++)
            order.Add(n);
        return order;
    }

    protected override void Awake()
    {
        Instance = this;
        LoadPlayerData();
        Tool?.SetActive(IsTool);
        Release?.SetActive(!IsTool);
        currentLevel = IsHalloween ? playerData.levelHw : playerData.level;
        StartDesignLevel();
        PrepareLevelShownNext(currentLevel);
    }

    protected override void OnEnable() => OnClickButtonDlg += HandleStateClickButton;

    protected override void OnDisable() => OnClickButtonDlg -= HandleStateClickButton;

    protected override void Start()
    {
        platform = Engine.Platform;
        var width = Engine.Canvas.Width;
        var height = Engine.Canvas.Height;
        drawArea = new System.Drawing.RectangleF(0f, 0f, width, IsTool ? height - height / 3 : height);
        mainCamera = Engine.MainCamera;
        LoadTemplates();
        WarmUpWinPath();
        if (!IsSetFinished)
            LoadLevel(currentLevel);
    }

    /// <summary>Number of playable positions of the Halloween set: one per record of its catalogue.</summary>
    public int LevelMaxHalloween => dataLevelsHW.levels.Count;

    /// <summary>Every position of the set being played has been won: its progress is beyond its last position.</summary>
    public bool IsSetFinished => IsHalloween ? playerData.levelHw > LevelMaxHalloween : playerData.level > LevelMax;

    /// <summary>Shows play position <paramref name="level"/>, or refuses with one log line when it has no template or record.</summary>
    public void LoadLevel(int level)
    {
        var parent = ClearLevel();
        if (level < 1 || level > ListLevels.Count)
        {
            Log.Error($"Play position {level} cannot be loaded: the play order has {ListLevels.Count} positions.");
            return;
        }
        var name = LevelResourceName(ListLevels, level, IsHalloween)!;
        // Every level is judged by its own record, a Halloween level picked from the list as much as any other.
        var key = currentLevel;
        var record = (IsHalloween ? dataLevelsHW : dataLevels).Find(key);
        if (record is null)
        {
            Log.Error($"Play position {level} cannot be loaded: the {(IsHalloween ? "Halloween" : "normal")} catalogue has no record {key}.");
            return;
        }
        if (!Engine.Resources.Exists(name))
        {
            Log.Error($"Play position {level} cannot be loaded: there is no level template \"{name}\".");
            return;
        }
        Node created;
        try
        {
            created = Engine.Instantiate(name, parent);
        }
        catch (Exception e) when (e is SceneDocumentException or InvalidDataException)
        {
            Log.Error($"Play position {level} cannot be loaded: {e.Message}");
            return;
        }
        // The level now holds its own pictures.
        ReleasePreparedLevel();
        var handler = created.GetBehaviourInChildren<LevelHandler>();
        if (handler?.spr is null)
        {
            Engine.Destroy(created);
            Log.Error($"Play position {level} cannot be loaded: \"{name}\" has no level handler with a target sprite.");
            return;
        }
        objlevel = created;
        spr = handler.spr;
        item = record;
        shapeCheck = ShapeCheck.For(created.GetBehaviourInChildren<LevelShapes>(), name);
    }

    // Removes the level shown; returns the container the next one goes in.
    private Node ClearLevel()
    {
        var parent = IsTool && ContentLevelTool is not null ? ContentLevelTool : ContentLevel;
        foreach (var child in parent.Children)
            Engine.Destroy(child);
        objlevel = null;
        spr = null;
        item = null;
        shapeCheck = null;
        return parent;
    }

    /// <summary>Refreshes the caption and clears the tool's name input.</summary>
    public void StartDesignLevel()
    {
        txtLevel.Content = "Level " + currentLevel;
        if (inputData is not null)
            inputData.Value = "";
    }

    /// <summary>Moves on to the next play position.</summary>
    public void ResetDataLevel()
    {
        currentLevel += 1;
        txtScoreDone.Content = "";
        // The Halloween set ends at its own last position, not at the normal set's.
        if (!IsSetFinished)
            LoadLevel(currentLevel);
        StartDesignLevel();
        IsWin = false;
        IsHidePen = false;
    }

    /// <summary>Shows a position picked from the level list.</summary>
    public void LoadLevelSelect(int lv)
    {
        txtScoreDone.Content = "";
        currentLevel = lv;
        LoadLevel(lv);
        StartDesignLevel();
        IsWin = false;
    }

    /// <summary>Switches between the normal and the Halloween set.</summary>
    public void ButtonModeHalloween()
    {
        IsWin = false;
        IsHidePen = false;
        IsHalloween = !IsHalloween;
        currentLevel = IsHalloween ? playerData.levelHw : playerData.level;
        // A set played to its end has no position to show; the screen shows its end instead of an empty board.
        if (IsSetFinished)
            ClearLevel();
        else
            LoadLevel(currentLevel);
        StartDesignLevel();
    }

    private void HandleStateClickButton(bool state) => IsHidePen = state;

    // Built-in templates first, then the player's own files; an unreadable one is skipped with a log line.
    private void LoadTemplates()
    {
        trainingSet.AddRange(preparedTemplates ?? ReadTemplates(Engine.Resources, Engine.Files));
        preparedTemplates = null;
    }

    /// <summary>
    /// The template library as the controller loads it at start: the built-in templates in resource order, then the
    /// player's own files in the data folder; one that cannot be read is skipped with a log line. Safe off the main
    /// thread, so the game scene reads it while the loading screen shows.
    /// </summary>
    public static List<Gesture> ReadTemplates(ResourceStore resources, DataFiles files)
    {
        var templates = new List<Gesture>();
        foreach (var (name, text) in resources.LoadAllText("GestureSet/Templates/"))
        {
            try
            {
                templates.Add(GestureIO.ReadGestureFromXML(text));
            }
            catch (GestureFileException e)
            {
                Log.Warning($"Gesture template \"{name}\" skipped: {e.Message}");
            }
        }
        foreach (var name in files.Names("*.xml"))
        {
            var file = files.PathOf(name);
            try
            {
                // Listed, then read as any file of the folder is: a link or a pipe named like a template is refused.
                if (files.ReadAllText(name, GestureIO.MaxFileBytes) is { } text)
                    templates.Add(GestureIO.ReadGestureFromXML(text));
            }
            catch (Exception e) when (e is GestureFileException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Gesture file \"{file}\" skipped: {e.Message}");
            }
        }
        return templates;
    }
}
