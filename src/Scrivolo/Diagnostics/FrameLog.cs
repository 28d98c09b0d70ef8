using System.Globalization;
using System.Text;
using Scrivolo.Engine.Storage;

namespace Scrivolo.Desktop.Diagnostics;

/// <summary>
/// Keeps every frame's timing in memory and writes it as text when the window closes, so logging costs the frames
/// nothing but a store into a preallocated array (it doubles rarely, never per frame).
/// </summary>
internal sealed class FrameLog(string path)
{
    private FrameRecord[] records = new FrameRecord[16_384];
    private int count;

    /// <summary>Seconds from the process's start to the end of its first frame; null until then.</summary>
    public double? FirstFrameSeconds { get; private set; }

    public void Add(in FrameRecord record)
    {
        if (count == records.Length)
            Array.Resize(ref records, records.Length * 2);
        records[count++] = record;
        if (count == 1)
            FirstFrameSeconds = record.AtSeconds + (record.Update + record.Draw + record.Present) / 1000.0;
    }

    /// <summary>Writes the log; returns null, or one sentence saying why it could not.</summary>
    public string? Save(long peakResidentBytes)
    {
        try
        {
            AtomicFile.WriteAllText(path, Format(peakResidentBytes));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The frame log could not be written to \"{path}\": {e.Message}";
        }
    }

    private string Format(long peakResidentBytes)
    {
        var text = new StringBuilder(count * 48 + 512);
        var c = CultureInfo.InvariantCulture;
        text.AppendLine("# Scrivolo frame log: one line per frame; times in milliseconds, \"at\" in seconds since the process started.");
        text.AppendLine("# update = game logic, draw = drawing the canvas, present = putting it in the window (the GPU work), wait = idle until the next frame is due.");
        if (FirstFrameSeconds is { } first)
            text.AppendLine(c, $"# first frame shown {first:0.000} s after the process started");
        if (peakResidentBytes > 0)
            text.AppendLine(c, $"# peak resident memory {peakResidentBytes / (1024.0 * 1024.0):0.0} MB");
        text.AppendLine("# frame at update draw present wait marks");
        for (var i = 0; i < count; i++)
        {
            var r = records[i];
            text.Append(c, $"{r.Frame} {r.AtSeconds:0.0000} {r.Update:0.000} {r.Draw:0.000} {r.Present:0.000} {r.Wait:0.000} ");
            text.AppendLine(MarksText(r.Marks));
        }
        return text.ToString();
    }

    private static string MarksText(FrameMarks marks)
    {
        if (marks == FrameMarks.None)
            return "-";
        var names = new List<string>(4);
        if (marks.HasFlag(FrameMarks.First))
            names.Add("first");
        if (marks.HasFlag(FrameMarks.Win))
            names.Add("win");
        if (marks.HasFlag(FrameMarks.Level))
            names.Add("level");
        if (marks.HasFlag(FrameMarks.Drawing))
            names.Add("drawing");
        return string.Join(',', names);
    }
}
