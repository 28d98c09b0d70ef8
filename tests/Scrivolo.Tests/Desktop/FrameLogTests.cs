/*
 * Checks the text file that FrameLog writes from the timing of each frame. Records are collected
 * in memory with Add, and Save writes them all together with the peak memory it is given. Save
 * reports failure through its return value: null when the file was written, otherwise a sentence
 * for the user.
 */
using Scrivolo.Desktop.Diagnostics;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class FrameLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("scrivolo-frame-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_log_has_a_header_then_one_line_per_frame_with_its_times_and_what_happened()
    {
        // The "logs" folder does not exist yet, so Save has to create it.
        var path = Path.Combine(folder, "logs", "frames.log");
        var log = new FrameLog(path);
        log.Add(new FrameRecord(1, 0.8, 60.5f, 40.25f, 9f, 0f, FrameMarks.First));
        log.Add(new FrameRecord(2, 0.91, 0.1f, 0.05f, 3.5f, 12.75f, FrameMarks.None));
        log.Add(new FrameRecord(3, 0.93, 2f, 1f, 4f, 9f, FrameMarks.Win | FrameMarks.Level | FrameMarks.Drawing));

        Assert.Null(log.Save(210 * 1024 * 1024));

        var lines = File.ReadAllLines(path);
        // The first record starts at 0.8 s, and its update, draw and present add 60.5 + 40.25 + 9
        // ms, which gives 0.90975 s, or 0.910 rounded.
        Assert.Contains("# first frame shown 0.910 s after the process started", lines);
        Assert.Contains("# peak resident memory 210.0 MB", lines);
        Assert.Equal(
            ["1 0.8000 60.500 40.250 9.000 0.000 first", "2 0.9100 0.100 0.050 3.500 12.750 -", "3 0.9300 2.000 1.000 4.000 9.000 win,level,drawing"],
            lines.Where(l => !l.StartsWith('#')));
        // The column names must be the last # line.
        Assert.Equal("# frame at update draw present wait marks", lines.Last(l => l.StartsWith('#')));
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_one_sentence()
    {
        // A plain file stands where a folder is needed, so writing fails whatever rights the user
        // has.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");

        var error = new FrameLog(Path.Combine(blocker, "frames.log")).Save(0);

        Assert.StartsWith($"The frame log could not be written to \"{Path.Combine(blocker, "frames.log")}\":", error);
    }
}
