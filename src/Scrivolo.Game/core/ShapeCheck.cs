using System.Numerics;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Recognizer;

namespace Scrivolo.Core;

/// <summary>
/// Decides what was drawn, once the judge has found it in the right place at the right size: the stroke's point cloud
/// must be nearer one of the level's answers than every shape the level refuses, and nearer by a margin: the
/// nearest answer's distance must be below (1 − margin) times the nearest refused shape's. The margin is set as high
/// as careless redraws of the answer allow, so a shape that merely resembles the answer as much as a refused one
/// does not win.
/// The shapes are made into clouds once, when the level loads; a check allocates nothing.
/// </summary>
public sealed class ShapeCheck
{
    /// <summary>The margin a level gets unless its shapes say otherwise.</summary>
    public const float DefaultMargin = 0.2f;

    /// <summary>The largest margin a level may ask for: beyond it even the answer drawn well would be refused.</summary>
    public const float MaxMargin = 0.9f;

    private readonly Gesture[] answers;
    private readonly Gesture[] refused;
    private readonly float margin;

    private ShapeCheck(Gesture[] answers, Gesture[] refused, float margin)
    {
        this.answers = answers;
        this.refused = refused;
        this.margin = margin;
    }

    /// <summary>The level's answers' names, in their order.</summary>
    public IEnumerable<string> AnswerNames => answers.Select(a => a.Name);

    /// <summary>The level's refused shapes' names, in their order.</summary>
    public IEnumerable<string> RefusedNames => refused.Select(r => r.Name);

    /// <summary>
    /// The check of a level's shapes, or null when the level has none (its geometry alone judges it). A level that
    /// refuses shapes but names no answer could never be won: it is judged by geometry, with one log line.
    /// </summary>
    public static ShapeCheck? For(LevelShapes? shapes, string levelName)
    {
        if (shapes is null || (shapes.answers.Count == 0 && shapes.refused.Count == 0))
            return null;
        var answers = Clouds(shapes.answers, shapes.answerNames, "answer");
        var refused = Clouds(shapes.refused, shapes.refusedNames, "refused");
        if (answers.Length == 0)
        {
            Log.Warning($"\"{levelName}\" refuses shapes but has no answer shape with a length; its shapes are not checked.");
            return null;
        }
        return new ShapeCheck(answers, refused, shapes.margin is >= 0f and <= MaxMargin ? shapes.margin : DefaultMargin);
    }

    /// <summary>Compares the stroke made of <paramref name="stroke"/> (screen pixels, y down, as captured) with the shapes.</summary>
    public ShapeVerdict Judge(ReadOnlySpan<Point> stroke)
    {
        Span<float> x = stackalloc float[Gesture.SAMPLING_RESOLUTION];
        Span<float> y = stackalloc float[Gesture.SAMPLING_RESOLUTION];
        if (!EvenStroke.TryCloud(stroke, x, y))
            return ShapeVerdict.Shapeless;
        var answer = FastCloudMatch.FindBest(x, y, answers, out var answerDistance);
        var nearestRefused = FastCloudMatch.FindBest(x, y, refused, out var refusedDistance);
        if (nearestRefused < 0)
            refusedDistance = float.PositiveInfinity;
        var accepted = answer >= 0 && answerDistance < refusedDistance * (1f - margin);
        return new ShapeVerdict(answer, answerDistance, nearestRefused, refusedDistance, accepted);
    }

    /// <summary>The name of answer <paramref name="index"/>, or of refused shape <paramref name="index"/>.</summary>
    public string AnswerName(int index) => index >= 0 && index < answers.Length ? answers[index].Name : "";

    public string RefusedName(int index) => index >= 0 && index < refused.Length ? refused[index].Name : "";

    // Strokes without length make no cloud and are left out; names missing from the list are made up from the kind.
    private static Gesture[] Clouds(List<List<Vector2>> strokes, List<string> names, string kind)
    {
        var clouds = new List<Gesture>(strokes.Count);
        for (var i = 0; i < strokes.Count; i++)
        {
            var name = i < names.Count ? names[i] : $"{kind} {i + 1}";
            var cloud = EvenStroke.Cloud(Captured(strokes[i]), name);
            if (!cloud.IsEmpty)
                clouds.Add(cloud);
        }
        return [.. clouds];
    }

    // A stroke in canvas pixels as capture records its points: y turned downward.
    private static Point[] Captured(List<Vector2> stroke) => [.. stroke.Select(p => new Point(p.X, -p.Y, 0))];
}
