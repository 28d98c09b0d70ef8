using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes.Documents;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;
using Scrivolo.Presentation;
using Scrivolo.Services;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.Screens;

/// <summary>
/// The game screen around the board: the next button and the way from a win to the next level, hints, the settings
/// panel and the tutorial, the panels and popups it opens, the gem count and the end of the levels. Its parts live in
/// the partial files by concern.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public static UIManager? Instance;

    static UIManager() => StaticState.Register(static () => Instance = null);

    /// <summary>Collapsed until the win presentation is over; a press counts only at exactly full size.</summary>
    [RequiredReference] public Node buttonNext = null!;

    /// <summary>Pops up with the next button.</summary>
    public Node? buttonX2Video;

    /// <summary>Shown at full size or collapsed; carries a canvas of its own, raised above the tutorial's darkening.</summary>
    [RequiredReference] public Node buttonHint = null!;

    [RequiredReference] public Node buttonSetting = null!;
    public Node? uiSelectPen;
    public Node? uiSelectLevel;
    public ArtManager? artManager;
    public Node? popupRate;
    public Node? popupLoadingAds;
    public Node? popupInternet;

    /// <summary>The language choice, opened from the settings panel.</summary>
    public Node? popupLanguage;

    /// <summary>Shown when every level of the set has been played.</summary>
    [RequiredReference] public Node comingSoon = null!;

    /// <summary>The settings panel's entries, and where each sits when the panel is open.</summary>
    public List<Node> listObjSetting = [];
    public List<Vector3> listPosSetting = [];

    /// <summary>Lets the settings entries catch the pointer only while the panel is open.</summary>
    public CanvasGroup? settingEntries;

    public Text? txtGem;
    public Node? handLevel2;

    /// <summary>The level-2 tutorial's darkening, a node with a group opacity.</summary>
    public Node? shadownTut;

    /// <summary>The video badge on the hint button.</summary>
    public Node? iconAds;

    /// <summary>The control that switches between the normal and the Halloween set.</summary>
    public Node? buttonHalloween;

    /// <summary>The settings panel is open. Stroke capture folds it as soon as the player draws.</summary>
    internal bool isClickSetting;

    private bool usingHint;

    /// <summary>A tutorial level (progress level 1 or 2) is running.</summary>
    public bool IsTut;

    private static GameManager Game =>
        GameManager.Instance ?? throw new InvalidOperationException("The game screen needs the game controller, created before it.");

    private GameServices Services => Engine.Services();

    protected override void Awake()
    {
        Instance = this;
        if (listPosSetting.Count < listObjSetting.Count)
            Log.Warning($"The settings panel has {listObjSetting.Count} entries but {listPosSetting.Count} open positions; the entries without one stay folded.");
        Collapse(buttonNext);
        Collapse(buttonX2Video);
        if (Game.playerData.level != 2)
            SetFullSize(buttonHint);
        LevelTut();
    }

    protected override void Start()
    {
        HandleLevelMax();
        // The count is written at once, then follows every step of a change.
        UpdateGem();
        ScheduleAutoAds();
    }

    protected override void OnEnable()
    {
        GameManager.OnStateGame += OnStateGame;
        GameManager.OnStateGameLose += OnStateGameLose;
        GameManager.OnStateGemWin += UpdateGem;
        LevelHandler.OnTimeWin += OnShowButtonNext;
        // After the controller's own listener, so the tutorial can keep the block it set.
        GameManager.OnClickButtonDlg += KeepTutorialBlock;
    }

    protected override void OnDisable()
    {
        GameManager.OnStateGame -= OnStateGame;
        GameManager.OnStateGameLose -= OnStateGameLose;
        GameManager.OnStateGemWin -= UpdateGem;
        LevelHandler.OnTimeWin -= OnShowButtonNext;
        GameManager.OnClickButtonDlg -= KeepTutorialBlock;
    }

    // The hint button stays hidden for as long as the next button is fully shown.
    protected override void Update()
    {
        if (buttonNext.LocalScale.X == 1f && buttonHint.LocalScale != Vector3.Zero)
            Collapse(buttonHint);
    }

    private void LogEvent(string name) => RemoteConfigManager.Instance.LogEvent(name);

    // A collapsed button stays collapsed: a pulse or pop still running would otherwise bring it back when it ends.
    private void Collapse(Node? button)
    {
        if (button is null)
            return;
        Engine.Tweens.KillAll(button);
        button.LocalScale = Vector3.Zero;
    }

    private void SetFullSize(Node button)
    {
        Engine.Tweens.KillAll(button);
        button.LocalScale = Vector3.One;
    }
}
