/*
 * Runs the program as a child process through ProgramRun and judges its "levels sheet" command by
 * exit code, printed lines and the PNG it leaves. One test decodes the sheet and checks its size
 * and pixels; the others check that a refused run prints a single error line. Every test writes
 * under its own temporary folder, which Dispose removes with all it holds.
 */
using SkiaSharp;
using Xunit;

namespace Scrivolo.Tests.Desktop;

/// <summary>"levels sheet" as a designer runs it: the real program, a hidden window, one PNG.</summary>
public sealed class LevelSheetTests : IDisposable
{
    private static readonly SKColor Outline = new(0xff, 0xe0, 0x66);

    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-sheet-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void The_sheet_shows_each_chosen_level_three_times_with_its_target_outlined()
    {
        // The test does not create the "sheets" folder, so the run passes only if the program
        // makes it.
        var path = Path.Combine(folder, "sheets", "two.png");

        var run = ProgramRun.Start(["levels", "sheet", "--out", path, "--levels", "1,H1"]);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Equal(["Level 1: drawn", "Halloween 1: drawn", $"2 levels on {path}"], run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var sheet = SKBitmap.Decode(path);
        // Two cells side by side, each three quarter-size pictures (180 x 320) under a label.
        Assert.Equal((18 + 2 * (3 * 180 + 2 * 6 + 18), 18 + 36 + 320 + 18), (sheet.Width, sheet.Height));
        // Every second pixel each way is sampled: 579 x 196 points of a 1158 x 392 sheet. Only
        // exact matches of the outline colour count, so blended edge pixels do not.
        var outlined = 0;
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < sheet.Height; y += 2)
        {
            for (var x = 0; x < sheet.Width; x += 2)
            {
                var pixel = sheet.GetPixel(x, y);
                colours.Add(pixel);
                if (pixel == Outline)
                    outlined++;
            }
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the pictures look blank");
        Assert.True(outlined > 100, $"only {outlined} pixels of the target outline");
    }

    [Fact]
    public void Without_a_display_the_sheet_is_refused_in_one_sentence()
    {
        var path = Path.Combine(folder, "none.png");

        var run = ProgramRun.Start(["levels", "sheet", "--out", path], display: "");

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("No window could be opened", Assert.Single(run.ErrorLines));
        Assert.False(File.Exists(path));
    }

    [DisplayFact]
    public void A_sheet_that_cannot_be_written_is_one_sentence_and_exit_1()
    {
        // An ordinary file stands where the path needs a folder, so the sheet's parent can be
        // neither created nor opened.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");

        var run = ProgramRun.Start(["levels", "sheet", "--out", Path.Combine(blocker, "sheet.png"), "--levels", "2"]);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith($"The contact sheet could not be written to \"{Path.Combine(blocker, "sheet.png")}\"", Assert.Single(run.ErrorLines));
        // .NET stack trace lines begin with this text, so an unhandled exception would show here.
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The display is removed here too, yet the answer is exit code 2 and not the 1 of a missing
    /// window: the selection has to be judged before a window is needed.
    /// </summary>
    [Fact]
    public void A_selection_that_matches_no_level_is_refused()
    {
        var run = ProgramRun.Start(["levels", "sheet", "--out", Path.Combine(folder, "none.png"), "--levels", "H90-99"], display: "");

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("No level matches --levels H90-99; the sheet was not written.", Assert.Single(run.ErrorLines));
    }
}
