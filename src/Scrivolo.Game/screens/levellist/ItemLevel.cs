using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Foundation;

namespace Scrivolo.Screens.LevelList;

/// <summary>
/// One level button of the list: its number, and the look of a passed, the current or a locked level of the set
/// being played. A locked level does not start: the button shakes.
/// </summary>
public sealed class ItemLevel : Behaviour
{
    public Text? txtLevel;

    /// <summary>Shown on the current level only.</summary>
    public Node? hightLight;

    /// <summary>[0] a passed or the current level, [1] a locked one.</summary>
    public Sprite[] sprList = [];

    /// <summary>The same two for the Halloween set.</summary>
    public Sprite[] sprListHalloween = [];

    private bool isUnlocked;
    private int id;

    /// <summary>The level it shows.</summary>
    public int Id => id;

    public bool IsUnlocked => isUnlocked;

    protected override void Awake()
    {
        // Subscribed once for the object's life: a row recycled as the list scrolls makes nothing new.
        if (Node.GetBehaviour<Button>() is { } button)
            button.Clicked += ButtonSelect;
    }

    /// <summary>Shows level <paramref name="id"/> as the progress of the set being played has it.</summary>
    public void SetData(int id)
    {
        this.id = id;
        var game = GameManager.Instance;
        var halloween = game?.IsHalloween ?? false;
        var progress = game is null ? 1 : halloween ? game.playerData.levelHw : game.playerData.level;
        isUnlocked = id <= progress;
        var sprites = halloween && sprListHalloween.Length >= 2 ? sprListHalloween : sprList;
        if (Node.GetBehaviour<Image>() is { } image && sprites.Length >= 2)
            image.Sprite = sprites[isUnlocked ? 0 : 1];
        hightLight?.SetActive(id == progress);
        if (txtLevel is not null)
            txtLevel.Content = DecimalText.Of(id);
        // A shake still under way on a recycled button ends where it began.
        if (Node.Engine is { } engine)
            engine.Tweens.KillAll(Node, complete: true);
    }

    /// <summary>Bound to the button: starts the level, unless it is still locked.</summary>
    public void ButtonSelect()
    {
        if (!isUnlocked)
        {
            Refusal.Shake(Node);
            return;
        }
        UIManager.Instance?.ButtonSelectLevelItem(id);
    }
}
