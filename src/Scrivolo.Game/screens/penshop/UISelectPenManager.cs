using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Screens.PenShop;

/// <summary>The pen shop: builds one item per pen picture under <see cref="Parent"/>, once.</summary>
public sealed class UISelectPenManager : Behaviour
{
    /// <summary>The item template, a scene document carrying an <see cref="ItemPen"/>.</summary>
    public const string ItemTemplate = "Pen/ItemPen";

    public Node? Parent;

    protected override void Start() => SpawnLevel();

    /// <summary>
    /// Numbers the items already under <see cref="Parent"/> 1, 2, … in their order, then adds an item for every
    /// further pen picture, numbered on from there, so every pen has one item and every item its own id.
    /// </summary>
    public void SpawnLevel()
    {
        if (Parent is null)
            return;
        var sprites = UIManager.Instance?.artManager?.ListPenSprite ?? [];
        var id = 1;
        var children = Parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetBehaviour<ItemPen>() is not { } placed)
                continue;
            placed.Id = id;
            if (placed.iconPen is { Sprite: null } icon && id <= sprites.Count)
                icon.Sprite = sprites[id - 1];
            id++;
        }
        for (; id <= sprites.Count; id++)
        {
            var node = Engine.Instantiate(ItemTemplate, Parent);
            node.LocalScale = System.Numerics.Vector3.One;
            var item = node.GetBehaviour<ItemPen>()
                ?? throw new InvalidOperationException($"\"{ItemTemplate}\" carries no ItemPen.");
            if (item.iconPen is not null)
                item.iconPen.Sprite = sprites[id - 1];
            item.Id = id;
        }
    }
}
