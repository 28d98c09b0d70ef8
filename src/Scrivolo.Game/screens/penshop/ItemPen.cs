using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;

namespace Scrivolo.Screens.PenShop;

/// <summary>
/// One pen of the shop: owned (white; a tap makes it the pen the player draws with) or locked (grey, with its price;
/// a tap buys it when the balance allows). The first pen is everyone's from the start.
/// </summary>
public sealed class ItemPen : Behaviour
{
    public const int Price = 100;

    /// <summary>The pen a new player draws with, owned from the start.</summary>
    public const int StarterPen = 1;

    public static readonly Color LockedTint = new(150f / 255f, 150f / 255f, 150f / 255f);

    static ItemPen() => StaticState.Register(static () => OnStateSelectPen = null);

    /// <summary>A pen was chosen: every shown item highlights itself exactly when it is that pen.</summary>
    public static event StateSelectPen? OnStateSelectPen;

    /// <summary>Pen id, from 1, in the order of the pen pictures.</summary>
    public int Id;

    public Image? iconPen;
    public Node? hightLight;

    /// <summary>The price badge, shown while the pen is locked.</summary>
    public Node? Gem;

    /// <summary>The badge's price.</summary>
    public Text? txtPrice;

    public bool isUnlocked;

    /// <summary>Whether the player owns pen <paramref name="id"/>.</summary>
    public static bool IsOwned(PlayerData data, int id) => id == StarterPen || (data.pencilDrawList?.Contains(id) ?? false);

    /// <summary>The pen the player draws with: the chosen one if it exists and is owned, else the starter pen.</summary>
    public static int CurrentPen(PlayerData data, int penCount)
    {
        var id = data.pencilIdCurrent;
        return id >= 1 && id <= penCount && IsOwned(data, id) ? id : StarterPen;
    }

    private static GameManager Game =>
        GameManager.Instance ?? throw new InvalidOperationException("The pen shop needs the game controller.");

    protected override void Awake()
    {
        if (Node.GetBehaviour<Button>() is { } button)
            button.Clicked += ButtonSelect;
    }

    protected override void OnEnable() => OnStateSelectPen += TelePort;

    protected override void OnDisable() => OnStateSelectPen -= TelePort;

    protected override void Start()
    {
        isUnlocked = IsOwned(Game.playerData, Id);
        if (txtPrice is not null)
            txtPrice.Content = DecimalText.Of(Price);
        SetStateItem();
    }

    /// <summary>Bound to the item: chooses an owned pen, or buys a locked one.</summary>
    public void ButtonSelect()
    {
        var game = Game;
        var data = game.playerData;
        if (isUnlocked)
        {
            OnStateSelectPen?.Invoke(Id);
            data.pencilIdCurrent = Id;
            game.SavePlayerData();
            return;
        }
        // Too few gems: the price wobbles, and nothing is bought.
        if (data.coin < Price)
        {
            if (Gem is not null)
                Refusal.Shake(Gem);
            return;
        }
        // The pen and its whole price go into the record together, at the tap: a second tap, or the shop closing
        // while the count runs down, can neither buy twice on the same gems nor leave a pen half paid.
        isUnlocked = true;
        (data.pencilDrawList ??= []).Add(Id);
        StartRoutine(game.SubEffect(Price, 0f));
        SetStateItem();
    }

    private void SetStateItem()
    {
        var image = Node.GetBehaviour<Image>();
        if (isUnlocked)
        {
            hightLight?.SetActive(Id == Game.playerData.pencilIdCurrent);
            if (image is not null)
                image.Color = Color.White;
            Gem?.SetActive(false);
        }
        else
        {
            Gem?.SetActive(true);
            if (image is not null)
                image.Color = LockedTint;
        }
    }

    private void TelePort(int id) => hightLight?.SetActive(id == Id);
}
