using System.Numerics;
using Scrivolo.Core;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Ui;
using static Scrivolo.Screens.ScreenParts;

namespace Scrivolo.Screens;

/// <summary>
/// The level design tool's controls, in the top third of the game screen (the part the tool keeps free of drawing):
/// the level chooser around the caption, the template name with Add and Add data, the judge, clear, next level and
/// set switch, Save catalogue, the classification and a line saying what the tool last did. It also points the
/// controller at the authoring folders and reads the catalogues kept there.
/// </summary>
public static class DesignToolScreen
{
    public const string Greeting = "Draw below, type a name, then Add (or press Enter).";

    private static readonly Color Ink = Color.Parse("#3b2a20");
    private static readonly Color Panel = Color.Parse("#fff8ec");
    private static readonly Color Action = Color.Parse("#e07a4f");
    private static readonly Color Quiet = Color.Parse("#7a5a45");
    private static readonly Color Field = Color.Parse("#ffffff");

    public static void Build(Node canvas, GameManager controller, DesignToolFolders folders)
    {
        var (width, height) = (canvas.Engine!.Canvas.Width, canvas.Engine.Canvas.Height);
        var third = height / 3;
        var tool = Child(canvas, "Tool", Vector2.Zero);
        // The backdrop takes no presses: one between the buttons is the board's, which ignores it until it enters the area.
        Box(tool, "Panel", new Vector2(width / 2f, height - third / 2f), new Vector2(width, third), Panel).RaycastTarget = false;
        Box(tool, "Edge", new Vector2(width / 2f, height - third), new Vector2(width, 4f), Quiet).RaycastTarget = false;

        // The caption sits between the chooser's arrows, drawn over the panel.
        controller.txtLevel.Node.SetParent(tool);
        var previous = Button(tool, "Previous", "◀", new Vector2(70f, 1210f), new Vector2(100f, 56f), Quiet, 30f);
        previous.Clicked += () => controller.ToolSelectLevel(controller.currentLevel - 1);
        var next = Button(tool, "Following", "▶", new Vector2(650f, 1210f), new Vector2(100f, 56f), Quiet, 30f);
        next.Clicked += () => controller.ToolSelectLevel(controller.currentLevel + 1);

        var input = Child(tool, "inputData", new Vector2(215f, 1142f)).AddBehaviour<TextInput>();
        input.Size = new Vector2(390f, 64f);
        input.FontSize = 32f;
        input.TextColor = Ink;
        input.BackgroundColor = Field;
        input.Submitted += controller.ButtonAdd;
        controller.inputData = input;
        Button(tool, "ButtonAdd", "Add", new Vector2(490f, 1142f), new Vector2(130f, 64f), Action, 30f).Clicked += controller.ButtonAdd;
        Button(tool, "ButtonAddData", "Add data", new Vector2(635f, 1142f), new Vector2(150f, 64f), Action, 30f).Clicked += controller.ButtonAddData;

        Button(tool, "ButtonReconiged", "Recognise", new Vector2(105f, 1074f), new Vector2(190f, 64f), Action, 30f).Clicked += controller.ButtonReconiged;
        Button(tool, "ButtonClear", "Clear", new Vector2(283f, 1074f), new Vector2(150f, 64f), Quiet, 30f).Clicked += controller.ButtonClear;
        Button(tool, "ResetDataLevel", "Next", new Vector2(446f, 1074f), new Vector2(160f, 64f), Quiet, 30f).Clicked += () =>
        {
            controller.ResetDataLevel();
            controller.ReportLevelShown();
        };
        var set = Button(tool, "ButtonModeHalloween", SetCaption(controller.IsHalloween), new Vector2(620f, 1074f), new Vector2(170f, 64f), Quiet, 30f);
        var setCaption = set.Node.GetBehaviourInChildren<Text>()!;
        set.Clicked += () =>
        {
            controller.ButtonModeHalloween();
            setCaption.Content = SetCaption(controller.IsHalloween);
            controller.ReportLevelShown();
        };

        Button(tool, "ButtonSaveCatalogue", "Save catalogue", new Vector2(360f, 1006f), new Vector2(260f, 56f), Quiet, 30f).Clicked += controller.ButtonSaveCatalogue;
        controller.txtNameCharTool = Label(tool, "txtNameCharTool", new Vector2(360f, 958f), new Vector2(700f, 44f), 30f, Action);
        // Three lines: the judge's account of a stroke says its place and size, its nearest shapes and the verdict.
        controller.txtToolMessage = Label(tool, "txtToolMessage", new Vector2(360f, 893f), new Vector2(700f, 78f), 19f, Ink, Greeting);

        controller.Tool = tool;
        controller.toolFolders = folders;
        ReadAuthoringCatalogues(controller, folders);
    }

    private static string SetCaption(bool halloween) => halloween ? "Normal set" : "Halloween";

    // The tool edits the authoring copy of the catalogues when there is one, so what it saves is what it read.
    private static void ReadAuthoringCatalogues(GameManager controller, DesignToolFolders folders)
    {
        var authoring = new ResourceStore(folders.Assets);
        try
        {
            if (authoring.Exists(DataLevels.NormalResource))
                controller.dataLevels = DataLevels.Load(authoring, DataLevels.NormalResource);
            if (authoring.Exists(DataLevels.HalloweenResource))
                controller.dataLevelsHW = DataLevels.Load(authoring, DataLevels.HalloweenResource);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            controller.catalogueWritable = false;
            controller.txtToolMessage!.Content = e.Message;
        }
    }
}
