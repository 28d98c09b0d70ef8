using System.Globalization;

namespace Scrivolo.Bench.Window;

/// <summary>A frame log written by the desktop program's --frame-log option.</summary>
internal sealed class FrameLogFile
{
    private const string FirstFramePrefix = "# first frame shown ";

    private FrameLogFile(List<LoggedFrame> frames, double? firstFrameSeconds)
    {
        Frames = frames;
        FirstFrameSeconds = firstFrameSeconds;
    }

    public IReadOnlyList<LoggedFrame> Frames { get; }

    /// <summary>Seconds from the process's start to its first frame on screen.</summary>
    public double? FirstFrameSeconds { get; }

    public static FrameLogFile Read(string path)
    {
        var frames = new List<LoggedFrame>();
        double? first = null;
        var c = CultureInfo.InvariantCulture;
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith(FirstFramePrefix, StringComparison.Ordinal))
            {
                first = double.Parse(line[FirstFramePrefix.Length..].Split(' ')[0], c);
                continue;
            }
            if (line.StartsWith('#') || line.Length == 0)
                continue;
            var f = line.Split(' ');
            frames.Add(new LoggedFrame(long.Parse(f[0], c), double.Parse(f[1], c), double.Parse(f[2], c), double.Parse(f[3], c),
                double.Parse(f[4], c), double.Parse(f[5], c), f[6]));
        }
        return new FrameLogFile(frames, first);
    }

    /// <summary>For each frame with <paramref name="mark"/>: it and the frames until <paramref name="seconds"/> after it began.</summary>
    public List<List<LoggedFrame>> Windows(string mark, double seconds)
    {
        var windows = new List<List<LoggedFrame>>();
        for (var i = 0; i < Frames.Count; i++)
        {
            if (!Frames[i].Has(mark))
                continue;
            var until = Frames[i].At + seconds;
            windows.Add([.. Frames.Skip(i).TakeWhile(f => f.At <= until)]);
        }
        return windows;
    }

    /// <summary>How many frames carry <paramref name="mark"/>.</summary>
    public int Count(string mark) => Frames.Count(f => f.Has(mark));

    /// <summary>The frames of the first stroke drawn: the first run of frames with the pointer down.</summary>
    public List<LoggedFrame> FirstStroke() =>
        [.. Frames.SkipWhile(f => !f.Has("drawing")).TakeWhile(f => f.Has("drawing"))];
}
