using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens.PenShop;

/// <summary>The pen shop: a panel over the board with a grid of the pens, three to a row, and where gems come from.</summary>
internal static class PenShopBuilder
{
    public static Node Build(GameScreenParts parts, Scene scene, UIManager ui)
    {
        var (node, body, _) = PopupBuilder.Panel(parts, scene, "UISelectPen", "panel-pens", ScreenTexts.PensTitle, ui.ButtonBack);

        var grid = ScreenParts.Child(body, "Pens", PenGrid);
        var layout = grid.AddBehaviour<GridLayout>();
        layout.CellSize = PenCard;
        layout.Spacing = PenCardSpacing;
        layout.Columns = PenColumns;
        node.AddBehaviour<UISelectPenManager>().Parent = grid;

        var lines = GameScreenParts.Label(body, "HowToEarn", "", PensLines, 28f, GameScreenParts.SoftInk, 600f, lines: 2);
        LocalizedText.For(lines).Show(ScreenTexts.PensLines, UIManager.GemsPerWin, ItemPen.Price);
        return node;
    }
}
