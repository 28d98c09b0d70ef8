/*
 * Drives the level design tool the way a level author would, and checks what ends up on screen, in
 * the log, in game state and on disk. The constructor gives each test its own temporary folder and
 * a PlayHost whose template and asset paths lie inside it. The tests then draw with drags, set a
 * name, click buttons by name, and read the result from the tool message, the written files, the
 * training set and the level's noted names. Two tests dispose the host and build another over the
 * same folders, so that what the second one knows can only come from disk.
 */
using System.Numerics;
using System.Xml.Linq;
using Scrivolo.Core;
using Scrivolo.Engine.Ui;
using Scrivolo.Recognizer;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>The game scene in the level design tool, over the test levels, writing into a temporary authoring folder.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DesignToolTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DesignToolFolders folders;
    /// <summary>
    /// Not readonly, because two tests dispose this host and put a new one in its place; Dispose
    /// then acts on whichever host is current.
    /// </summary>
    private PlayHost play;

    public DesignToolTests()
    {
        folders = new DesignToolFolders(folder.File("Templates"), folder.File("assets"));
        play = new PlayHost(levelMax: 5, tool: folders);
    }

    private GameManager Game => play.Game;

    private string Message => Game.txtToolMessage!.Content;

    /// <summary>
    /// The folder may not exist before the first write, which counts as no templates.
    /// Directory.GetFiles promises no order, so the names are sorted; for one name, the file with
    /// the earlier time then comes first.
    /// </summary>
    private string[] Templates => Directory.Exists(folders.Templates)
        ? [.. Directory.GetFiles(folders.Templates).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)]
        : [];

    public void Dispose()
    {
        play.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Sets the field's value directly, with no focus and no key events. The test for Enter goes
    /// through the host's keyboard instead.
    /// </summary>
    private void Type(string name) => Game.inputData!.Value = name;

    /// <summary>
    /// A missing node and a node without a Button both end in an exception that carries the name,
    /// which tells more than a null reference would.
    /// </summary>
    private Button ButtonNamed(string name) =>
        Game.Tool!.Find(name)?.GetBehaviour<Button>() ?? throw new InvalidOperationException($"The tool has no button {name}.");

    // Three sides of a triangle in the draw area, each its own stroke.
    private void DrawTriangle()
    {
        Vector2[] corners = [new(220f, 380f), new(360f, 700f), new(500f, 380f)];
        // The modulo closes the shape: side 2 runs from corner 2 back to corner 0. Each Drag is
        // one press and release, hence one stroke of 13 points.
        for (var side = 0; side < 3; side++)
            play.Drag(Line(corners[side], corners[(side + 1) % 3], 12));
    }

    /// <summary>
    /// Both ends are included, so 10 steps give 11 points, and tests count on that. The cast keeps
    /// the division from being an integer one; steps must be at least 1, as zero would divide zero
    /// by zero.
    /// </summary>
    private static List<Vector2> Line(Vector2 from, Vector2 to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps))];

    [Theory]
    [InlineData("Following")]
    [InlineData("Previous")]
    [InlineData("ResetDataLevel")]
    [InlineData("ButtonModeHalloween")]
    public void A_name_typed_for_one_level_is_cleared_when_another_level_loads(string button)
    {
        // Moving to level 2 first gives Previous another level to go back to.
        ButtonNamed("Following").Click();
        play.Host.Step();
        Type("sun-ray");

        ButtonNamed(button).Click();
        play.Host.Step();

        Assert.Equal("", Game.inputData!.Value);
    }

    [Fact]
    public void The_tool_shows_its_controls_in_the_top_third_and_takes_strokes_only_below_it()
    {
        // Y grows upwards on the canvas, so the top third is everything above Height - third.
        var third = play.Host.Engine.Canvas.Height / 3;
        Assert.True(Game.IsTool);
        Assert.True(Game.Tool!.ActiveSelf);
        Assert.Same(Game.ContentLevelTool, Game.objlevel!.Parent);
        var names = new[] { "ButtonReconiged", "ButtonClear", "ButtonAdd", "ButtonAddData", "ButtonModeHalloween", "ResetDataLevel", "Previous", "Following", "ButtonSaveCatalogue" };
        Assert.All(names, name => Assert.True(ButtonNamed(name).Node.Position.Y > play.Host.Engine.Canvas.Height - third, name));
        Assert.True(Game.inputData!.Node.Position.Y > play.Host.Engine.Canvas.Height - third);
        Assert.Equal(DesignToolScreen.Greeting, Message);

        // At y 1000 this drag lies among the controls, so it must leave no points behind.
        play.Drag(Line(new Vector2(100f, 1000f), new Vector2(600f, 1000f), 10));
        Assert.Empty(Game.points);

        // Strokes accumulate, and a release judges nothing.
        play.Drag(Line(new Vector2(200f, 500f), new Vector2(500f, 500f), 10));
        play.Drag(Line(new Vector2(200f, 600f), new Vector2(500f, 600f), 10));
        // The ids start at 0 although a drag came before: the one in the control area used up no
        // stroke id.
        Assert.Equal([0, 1], Game.points.Select(p => p.StrokeID).Distinct());
        Assert.Equal(2, Game.gestureLinesRenderer.Count);
        Assert.Equal("", Game.txtNameCharTool!.Content);
    }

    [Fact]
    public void Adding_one_name_twice_in_one_clock_tick_writes_two_files_a_tick_apart_two_templates_and_one_note()
    {
        play.Drag(PlayHost.Circle());
        Type("circle");
        var templates = Game.trainingSet.Count;
        // Read before the clicks, and no frame is stepped in between, so both clicks see this same
        // time. The second file would collide with the first and takes the next free tick, time +
        // 1.
        var time = play.Host.Clock.UtcNow.ToFileTimeUtc();

        ButtonNamed("ButtonAdd").Click();
        ButtonNamed("ButtonAdd").Click();

        Assert.Equal([$"circle-{time}.xml", $"circle-{time + 1}.xml"], Templates);
        // The logged path joins folder and file with a forward slash on every platform, so the
        // expected text is spelled out and not built with Path.Combine.
        Assert.Equal(
            [$"Save Path: {folders.Templates}/circle-{time}.xml", $"Save Path: {folders.Templates}/circle-{time + 1}.xml"],
            play.LogLines.Lines.Where(l => l.StartsWith("Save Path: ", StringComparison.Ordinal)));
        Assert.Equal(templates + 2, Game.trainingSet.Count);
        // Files and templates grow with each click, but the level's notes hold a name only once.
        Assert.Equal(["circle"], Game.item!.libName);
        Assert.Equal("", Game.newGestureName);
        // The drawing stays: both files hold the same points.
        Assert.Equal(File.ReadAllText(Path.Combine(folders.Templates, Templates[0])), File.ReadAllText(Path.Combine(folders.Templates, Templates[1])));
        Assert.Equal(Game.points.Count, GestureFile(Templates[1]).Descendants("Point").Count());
    }

    [Fact]
    public void A_three_stroke_drawing_is_written_as_three_stroke_elements_and_takes_part_in_the_next_classification()
    {
        DrawTriangle();
        Type("triangle");

        ButtonNamed("ButtonAdd").Click();
        // Nothing is reloaded between the two clicks: the template has to be in the running
        // training set already. It was made from this very drawing, so the match is perfect and
        // the score reads 1.
        ButtonNamed("ButtonReconiged").Click();

        Assert.Equal("triangle 1", Game.txtNameCharTool!.Content);
        var strokes = GestureFile(Templates.Single()).Root!.Elements("Stroke").ToList();
        Assert.Equal(3, strokes.Count);
        Assert.All(strokes, stroke => Assert.Equal(13, stroke.Elements("Point").Count()));
        // The file must hold the raw canvas coordinates in drawing order, not a scaled or
        // resampled form, and the floats must survive the trip through text exactly.
        var raw = Game.points.Select(p => (p.X, p.Y)).ToList();
        Assert.Equal(raw, strokes.SelectMany(s => s.Elements("Point")).Select(p => ((float)p.Attribute("X")!, (float)p.Attribute("Y")!)));
    }

    /// <summary>
    /// Reading a file back turns underscores into spaces and drops the last tilde with what follows
    /// it. So "a~b~c" becomes "a~b", and "wavy_line~hand" becomes "wavy line".
    /// </summary>
    [Theory]
    [InlineData("five_point_star", "five point star")]
    [InlineData("star~03", "star")]
    [InlineData("a~b~c", "a~b")]
    [InlineData("wavy_line~hand", "wavy line")]
    public void A_name_with_underscores_or_tildes_is_noted_as_typed_and_read_back_under_its_class_name(string typed, string className)
    {
        play.Drag(PlayHost.Circle());
        Type(typed);

        ButtonNamed("ButtonAdd").Click();

        Assert.Equal([typed], Game.item!.libName);
        // The template in memory keeps the typed name; the class name appears only when the file
        // is read.
        Assert.Equal(typed, Game.trainingSet[^1].Name);
        var file = Templates.Single();
        Assert.StartsWith(typed + "-", file, StringComparison.Ordinal);
        Assert.Equal(className, GestureIO.ReadGestureFromFile(Path.Combine(folders.Templates, file)).Name);
    }

    /// <summary>
    /// The list is the same on every platform, even where the file system would accept a colon or a
    /// question mark. Two dots are refused anywhere in a name, not just as a whole name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("up/circle")]
    [InlineData("up\\circle")]
    [InlineData("..")]
    [InlineData("a..b")]
    [InlineData("a:b")]
    [InlineData("a*b")]
    [InlineData("a?b")]
    [InlineData("a|b")]
    [InlineData("a<b")]
    [InlineData("a>b")]
    [InlineData("a\"b")]
    [InlineData("tab\tname")]
    [InlineData("dot.")]
    [InlineData(" lead")]
    public void A_name_that_cannot_be_a_file_name_is_refused_on_screen_and_nothing_is_written_or_noted(string typed)
    {
        play.Drag(PlayHost.Circle());
        Type(typed);
        var templates = Game.trainingSet.Count;

        ButtonNamed("ButtonAdd").Click();
        // Kept before the second click, which writes to the same message text; both buttons must
        // give the same refusal.
        var afterAdd = Message;
        ButtonNamed("ButtonAddData").Click();

        Assert.Equal(TemplateName.Refusal(typed), afterAdd);
        Assert.Equal(afterAdd, Message);
        // Searches the whole temporary folder and not only Templates, so a name such as
        // "up/circle" that lands in another subfolder is caught too.
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.Equal(templates, Game.trainingSet.Count);
        Assert.Empty(Game.item!.libName ?? []);
        Assert.DoesNotContain(play.LogLines.Lines, l => l.StartsWith("Save Path: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Adding_with_no_drawing_or_only_a_dot_is_refused_and_writes_nothing()
    {
        // The name is valid, so the refusal can only be about the drawing.
        Type("circle");
        ButtonNamed("ButtonAdd").Click();
        Assert.Equal("Draw the template first: a line, not a dot.", Message);

        // A tap does leave a mark but has no length, and gets the same answer as an empty board.
        play.Host.Tap(new Vector2(300f, 500f));
        ButtonNamed("ButtonAdd").Click();

        Assert.Equal("Draw the template first: a line, not a dot.", Message);
        Assert.Empty(Templates);
        Assert.Empty(Game.item!.libName ?? []);
    }

    [Fact]
    public void A_write_that_fails_appends_no_template_and_notes_no_name()
    {
        // A file where the template folder should be: no folder can be made there.
        Directory.CreateDirectory(Path.GetDirectoryName(folders.Templates)!);
        File.WriteAllText(folders.Templates, "in the way");
        play.Drag(PlayHost.Circle());
        Type("circle");
        var templates = Game.trainingSet.Count;

        ButtonNamed("ButtonAdd").Click();

        Assert.StartsWith("The template could not be written: ", Message, StringComparison.Ordinal);
        // The file has to be written before the template and the note are added; in the other
        // order a failed write would leave both behind with no file to match.
        Assert.Equal(templates, Game.trainingSet.Count);
        Assert.Empty(Game.item!.libName ?? []);
        Assert.Equal("", Game.newGestureName);
        Assert.Contains(play.LogLines.Lines, l => l.StartsWith("The template \"circle\" could not be written: ", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_position_without_a_record_add_data_does_nothing_and_add_writes_the_template_without_a_note()
    {
        // Position 5 has a template but no catalogue record: the level is refused.
        Game.ToolSelectLevel(5);
        Assert.Null(Game.item);
        Assert.Equal("Level 5 cannot be shown: it has no template or no catalogue record.", Message);
        play.Drag(PlayHost.Circle());
        Type("circle");

        ButtonNamed("ButtonAddData").Click();
        Assert.Equal("This level has no catalogue record to note a name in.", Message);
        ButtonNamed("ButtonAdd").Click();

        Assert.Single(Templates);
        Assert.EndsWith("this level has no catalogue record to note it in.", Message, StringComparison.Ordinal);
        // Looks at every record, so a note that slipped into another level, such as the one shown
        // before, would be found.
        Assert.All(Game.dataLevels.levels, level => Assert.Empty(level.libName ?? []));
    }

    [Fact]
    public void After_a_win_the_level_chooser_clears_the_blockers_so_drawing_works_again()
    {
        play.Drag(PlayHost.Circle());
        // In the tool a release judges nothing, so the win comes only from this button.
        ButtonNamed("ButtonReconiged").Click();
        Assert.True(Game.IsWin && Game.IsHidePen);

        ButtonNamed("Following").Click();

        Assert.Equal(2, Game.currentLevel);
        Assert.False(Game.IsWin || Game.IsHidePen);
        // The first press after a judged win starts a new drawing.
        play.Drag(Line(new Vector2(200f, 500f), new Vector2(500f, 500f), 10));
        // Ten steps make 11 points; any more would mean the winning circle was still part of the
        // drawing.
        Assert.Equal(11, Game.points.Count);

        ButtonNamed("Previous").Click();
        // The second press happens on level 1 already and must stay there, neither wrapping round
        // nor reaching 0.
        ButtonNamed("Previous").Click();
        Assert.Equal(1, Game.currentLevel);
    }

    [Fact]
    public void Enter_in_the_name_field_adds_the_template()
    {
        play.Drag(PlayHost.Circle());
        // The tap gives the field focus, which the typed keys and Enter need to reach it.
        play.Host.Tap(new Vector2(Game.inputData!.Node.Position.X, Game.inputData.Node.Position.Y));
        Assert.True(Game.inputData.IsFocused);

        play.Host.Type("loop");
        play.Host.PressEnter();

        Assert.StartsWith("loop-", Templates.Single(), StringComparison.Ordinal);
        Assert.Equal(["loop"], Game.item!.libName);
    }

    [Fact]
    public void Save_catalogue_writes_the_notes_back_and_the_next_tool_reads_them_from_the_authoring_folder()
    {
        Type("circle");
        // Noting a name needs no drawing, unlike ButtonAdd.
        ButtonNamed("ButtonAddData").Click();
        ButtonNamed("ButtonModeHalloween").Click();
        Type("pumpkin");
        ButtonNamed("ButtonAddData").Click();

        ButtonNamed("ButtonSaveCatalogue").Click();
        Assert.StartsWith("Saved the catalogues in ", Message, StringComparison.Ordinal);
        ButtonNamed("ButtonSaveCatalogue").Click();
        Assert.Equal("The catalogues have no changes to save.", Message);

        // A fresh host has none of the notes in memory, so finding them again proves they were
        // saved and that the tool loads from the authoring folder.
        play.Dispose();
        play = new PlayHost(levelMax: 5, tool: folders);
        Assert.Equal(["circle"], Game.item!.libName);
        Assert.Equal(["pumpkin"], Game.dataLevelsHW.Find(1)!.libName);
        // Loading and writing out again gives the same text, so a save without edits would not
        // alter the file.
        Assert.Equal(File.ReadAllText(Path.Combine(folders.Assets, "Levels", "DataLevels.json")), Game.dataLevels.ToJson());
    }

    [Fact]
    public void An_unreadable_authoring_catalogue_is_reported_and_never_saved_over()
    {
        // The first host loaded its catalogues in the constructor. It has to go, so that the next
        // one starts with the broken file in place.
        play.Dispose();
        var catalogue = Path.Combine(folders.Assets, "Levels", "DataLevels.json");
        Directory.CreateDirectory(Path.GetDirectoryName(catalogue)!);
        File.WriteAllText(catalogue, "{ not json");
        play = new PlayHost(levelMax: 5, tool: folders);
        Assert.StartsWith("The level catalogue \"Levels/DataLevels\" is not a valid catalogue", Message, StringComparison.Ordinal);

        ButtonNamed("ButtonSaveCatalogue").Click();

        // The broken text must stay as it was, or whatever could still be repaired by hand would
        // be lost.
        Assert.Equal("{ not json", File.ReadAllText(catalogue));
        Assert.StartsWith("The catalogue in the authoring folder could not be read", Message, StringComparison.Ordinal);
    }

    private XDocument GestureFile(string name) => XDocument.Load(Path.Combine(folders.Templates, name));
}
