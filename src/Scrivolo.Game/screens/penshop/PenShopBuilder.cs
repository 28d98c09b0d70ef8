using System.Globalization;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Scenes;
using Scrivolo.Engine.Ui;
using static Scrivolo.Screens.GameScreenLayout;

namespace Scrivolo.Screens;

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

        GameScreenParts.Label(body, "Line1", ScreenTexts.PensLine1, PensLine1, 28f, GameScreenParts.SoftInk, 600f);
        var line2 = GameScreenParts.Label(body, "Line2", "", PensLine2, 28f, GameScreenParts.SoftInk, 600f);
        line2.Content = string.Format(CultureInfo.InvariantCulture, ScreenTexts.Of(ScreenTexts.PensLine2), UIManager.GemsPerWin, ItemPen.Price);
        return node;
    }
}
