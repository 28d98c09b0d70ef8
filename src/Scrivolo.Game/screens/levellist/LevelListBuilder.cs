using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Presentation;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens.LevelList;

/// <summary>
/// The level list: a panel over the board with the set's levels in a scrolling grid, four to a row, clipped to its
/// viewport. A row is <see cref="UIListLevel.RowSize"/> units long in the list's counting, shown 160 pixels tall.
/// </summary>
internal static class LevelListBuilder
{
    public static Node Build(GameScreenParts parts, Scene scene, UIManager ui)
    {
        var (node, body, title) = PopupBuilder.Panel(parts, scene, "UISelectLevel", "panel-levels", ScreenTexts.LevelsTitle, ui.ButtonBackLevel);
        var look = node.AddBehaviour<LevelListLook>();
        look.panel = body.Find("Panel")!.GetBehaviour<Image>();
        look.normalPanel = parts.Art("panel-levels");
        look.halloweenPanel = parts.Art("panel-levels-hw");
        look.title = title;

        // A see-through viewport still catches the pointer, so a drag can start between two levels.
        var viewport = ScreenParts.Box(body, "Viewport", ListViewport, ListViewportSize, Color.Clear);
        viewport.Node.AddBehaviour<RectMask>();
        var view = viewport.Node.AddBehaviour<ScrollView>();
        view.Content = ScreenParts.Child(viewport.Node, "Content", Vector2.Zero);
        view.KeyStep = ListRowPixels;
        var list = viewport.Node.AddBehaviour<ScrollList>();
        list.UnitScale = ListRowPixels / UIListLevel.RowSize;

        var screen = node.AddBehaviour<UIListLevel>();
        screen.scroller = list;
        screen.numberOfCellsPerRow = ListLevelsPerRow;
        screen.cellViewTemplate = Row(parts, node);
        screen.look = look;
        return node;
    }

    // The row every shown row is copied from; it is never shown itself.
    private static HorizontalCellLevel Row(GameScreenParts parts, Node panel)
    {
        var row = ScreenParts.Child(panel, "RowTemplate", Vector2.Zero);
        row.SetActive(false);
        var cell = row.AddBehaviour<HorizontalCellLevel>();
        var open = parts.Art("level-open");
        var locked = parts.Art("level-locked");
        var openHalloween = parts.Art("level-open-hw");
        var lockedHalloween = parts.Art("level-locked-hw");
        cell.itemLevels = new ItemLevel[ListLevelsPerRow];
        for (var i = 0; i < ListLevelsPerRow; i++)
        {
            var x = GridLayout.CellCentre(i, ListLevelsPerRow, LevelCard, LevelCardSpacing).X;
            var node = ScreenParts.Child(row, "Item" + (i + 1), new Vector2(x, 0f));
            var image = node.AddBehaviour<Image>();
            image.Sprite = open;
            image.Size = LevelCard;
            node.AddBehaviour<Button>();
            node.AddBehaviour<ButtonSoundClick>();
            var item = node.AddBehaviour<ItemLevel>();
            item.hightLight = parts.Picture(node, "HightLight", "level-current", Vector2.Zero).Node;
            item.hightLight.SetActive(false);
            item.txtLevel = GameScreenParts.Label(node, "txtLevel", "", new Vector2(0f, 14f), 50f, GameScreenParts.Ink, 120f);
            item.sprList = [open, locked];
            item.sprListHalloween = [openHalloween, lockedHalloween];
            cell.itemLevels[i] = item;
        }
        return cell;
    }
}
