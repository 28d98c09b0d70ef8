using System.Globalization;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Ui;
using Scrivolo.Recognizer;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    // Two additions in one clock tick get file times one tick apart; this many clashes in a row means something is wrong.
    private const int MaxNameClashes = 1000;

    /// <summary>Name of the template being added; empty between additions.</summary>
    public string newGestureName = "";

    /// <summary>Where the tool writes templates and catalogues; its folders under the working directory when null.</summary>
    public DesignToolFolders? toolFolders;

    /// <summary>What the tool last did or refused, in one sentence.</summary>
    public Text? txtToolMessage;

    /// <summary>False when the catalogue in the authoring folder could not be read: saving would replace the designer's file.</summary>
    public bool catalogueWritable = true;

    private DesignToolFolders ToolFolders => toolFolders ??= DesignToolFolders.InWorkingDirectory();

    /// <summary>Records the drawing as a new template file under the typed name and notes the name in the level's record.</summary>
    public void ButtonAdd()
    {
        var typed = inputData?.Value ?? "";
        if (TemplateName.Refusal(typed) is { } refusal)
        {
            ShowToolMessage(refusal);
            return;
        }
        Point[] drawing = [.. points];
        if (new Gesture(drawing).IsEmpty)
        {
            ShowToolMessage("Draw the template first: a line, not a dot.");
            return;
        }
        newGestureName = typed;
        var fileName = WriteTemplate(drawing, newGestureName);
        if (fileName is null)
        {
            newGestureName = "";
            return;
        }
        trainingSet.Add(new Gesture(drawing, newGestureName));
        newGestureName = "";
        var file = Path.GetFileName(fileName);
        ShowToolMessage(NoteTemplateName(typed)
            ? $"Added \"{typed}\" as {file}."
            : $"Added \"{typed}\" as {file}; this level has no catalogue record to note it in.");
    }

    /// <summary>Notes the typed name in the current level's record only.</summary>
    public void ButtonAddData()
    {
        var typed = inputData?.Value ?? "";
        if (TemplateName.Refusal(typed) is { } refusal)
        {
            ShowToolMessage(refusal);
            return;
        }
        ShowToolMessage(NoteTemplateName(typed)
            ? $"Noted \"{typed}\" for level {currentLevel}; Save catalogue keeps it."
            : "This level has no catalogue record to note a name in.");
    }

    /// <summary>Writes both catalogues, with the names noted in them, back to the authoring folder.</summary>
    public void ButtonSaveCatalogue()
    {
        if (!catalogueWritable)
        {
            ShowToolMessage("The catalogue in the authoring folder could not be read; mend it before saving over it.");
            return;
        }
        var files = new DataFiles(ToolFolders.Assets, Engine.Clock);
        try
        {
            var saved = Save(files, DataLevels.NormalResource, dataLevels) | Save(files, DataLevels.HalloweenResource, dataLevelsHW);
            ShowToolMessage(saved ? $"Saved the catalogues in {files.Folder}." : "The catalogues have no changes to save.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The level catalogues could not be saved: {e.Message}");
            ShowToolMessage($"The catalogues could not be saved: {e.Message}");
        }
    }

    /// <summary>Shows a position picked with the tool's level chooser; drawing works again, even after a win.</summary>
    public void ToolSelectLevel(int lv)
    {
        LoadLevelSelect(Math.Clamp(lv, 1, ListLevels.Count));
        IsHidePen = false;
        ReportLevelShown();
    }

    /// <summary>After a move to another level: says so when the level could not be shown, which leaves the board empty.</summary>
    public void ReportLevelShown()
    {
        if (item is null)
            ShowToolMessage($"Level {currentLevel} cannot be shown: it has no template or no catalogue record.");
    }

    private static bool Save(DataFiles files, string resource, DataLevels catalogue)
    {
        var name = resource + ".json";
        var text = catalogue.ToJson();
        if (files.ReadAllText(name) == text)
            return false;
        files.Replace(name, text);
        return true;
    }

    // A new file named after the clock; a name already taken moves the time part on, so nothing is overwritten.
    private string? WriteTemplate(Point[] drawing, string name)
    {
        var folder = ToolFolders.Templates;
        var files = new DataFiles(folder, Engine.Clock);
        var time = Engine.Clock.UtcNow.ToFileTimeUtc();
        for (var clash = 0; clash < MaxNameClashes; clash++, time++)
        {
            var leaf = $"{name}-{time}.xml";
            if (files.Exists(leaf))
                continue;
            var fileName = string.Format(CultureInfo.InvariantCulture, "{0}/{1}-{2}.xml", folder, name, time);
            Log.Info("Save Path: " + fileName);
            try
            {
                GestureIO.WriteGesture(drawing, name, fileName);
                return fileName;
            }
            catch (IOException) when (files.Exists(leaf))
            {
                // Taken between the look and the write: try the next tick.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Error($"The template \"{name}\" could not be written: {e.Message}");
                ShowToolMessage($"The template could not be written: {e.Message}");
                return null;
            }
        }
        ShowToolMessage($"The template could not be written: {MaxNameClashes} file names in a row were taken.");
        return null;
    }

    private bool NoteTemplateName(string typed)
    {
        if (item is null)
            return false;
        item.libName ??= [];
        if (!item.libName.Contains(typed))
            item.libName.Add(typed);
        return true;
    }

    /// <summary>The tool's account of a judged stroke: place and size, the nearest shapes and whether the level takes it.</summary>
    internal static string ToolVerdict(StrokeJudgement judgement, ShapeCheck? shapes)
    {
        var place = string.Create(CultureInfo.InvariantCulture,
            $"Place and size: {(judgement.Geometric ? "yes" : "no")} (share {judgement.Share:0.00}).");
        var shape = judgement.Shape;
        if (!judgement.Geometric)
            return place + "\nThe level does not take it.";
        if (shapes is null)
            return place + "\nNo shapes to compare: the level takes it.";
        if (!shape.IsChecked)
            return place + "\nThe stroke has no shape to compare: the level does not take it.";
        var refused = shape.Refused < 0 ? "no refused shape" : string.Create(CultureInfo.InvariantCulture,
            $"refused \"{shapes.RefusedName(shape.Refused)}\" {shape.RefusedDistance:0.000}");
        return string.Create(CultureInfo.InvariantCulture,
            $"{place}\nNearest answer \"{shapes.AnswerName(shape.Answer)}\" {shape.AnswerDistance:0.000}, {refused}:\n") +
            (shape.Accepted ? "the level takes it." : "the level refuses it.");
    }

    private void ShowToolMessage(string text)
    {
        if (txtToolMessage is not null)
            txtToolMessage.Content = text;
    }
}
