using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Timing;
using Scrivolo.Recognizer;
using Scrivolo.Services.RemoteConfig;
using Scrivolo.Settings;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>A failing attempt at least this long (seconds of draw time) and this many vertices is a lost attempt.</summary>
    private const float LoseDrawTime = 1f;
    private const int LoseVertices = 50;
    private const float FailFeedbackDrawTime = 0.5f;

    /// <summary>Counted vertices of the current attempt.</summary>
    public int index;

    public bool isLB;
    public bool isLT;
    public bool isRB;
    public bool isRT;
    public Result gestureResult;

    /// <summary>What the judge found of the last stroke it judged.</summary>
    public StrokeJudgement judgement;

    /// <summary>The shape check of the level shown; null when the level has no shapes.</summary>
    public ShapeCheck? shapeCheck;

    /// <summary>Judges the current stroke against the target of the level shown.</summary>
    public void ButtonReconiged()
    {
        var line = LiveLine;
        // A refused level has no target or record to judge against; an empty line has no first vertex.
        if (line is null || line.PositionCount == 0 || spr is null || item is null)
            return;
        var bounds = spr.Bounds;
        var vertices = line.Positions;
        for (var i = 0; i < vertices.Length; i++)
            if (bounds.Contains(vertices[i]))
                CheckPointLine(vertices[i], item.percentDifficult);
        if (IsTool && txtNameCharTool is not null)
            txtNameCharTool.Content = Caption(Classify());
        var share = index / (float)line.PositionCount;
        ValidateEdge();
        var geometric = WinsOnGeometry(item, share, isLT && isLB && isRT && isRB, line.GetPosition(0), line.GetPosition(line.PositionCount - 1));
        // In the tool the drawing holds earlier strokes too; the shape is the last one's, as the line is.
        judgement = new StrokeJudgement(geometric, share, geometric ? JudgeShape(shapeCheck, LastStroke()) : ShapeVerdict.Unchecked);
        if (IsTool)
            ShowToolMessage(ToolVerdict(judgement, shapeCheck));
        if (judgement.Wins)
            Win();
        else
            Fail(line);
    }

    /// <summary>Counts one vertex when it reaches far enough toward the edge of its quadrant.</summary>
    public void CheckPointLine(Vector3 vertex, float percent)
    {
        if (spr is null)
            return;
        switch (CountedQuadrant(spr.Bounds, vertex, percent))
        {
            case Quadrant.None:
                return;
            case Quadrant.LeftBottom:
                isLB = true;
                break;
            case Quadrant.LeftTop:
                isLT = true;
                break;
            case Quadrant.RightBottom:
                isRB = true;
                break;
            case Quadrant.RightTop:
                isRT = true;
                break;
        }
        index += 1;
    }

    /// <summary>The quadrant in which a vertex counts, or none when it does not reach far enough toward its edges.</summary>
    public static Quadrant CountedQuadrant(in Bounds bounds, Vector3 vertex, float percent)
    {
        if (!Reaches(bounds, vertex, percent))
            return Quadrant.None;
        var center = bounds.Center;
        var left = vertex.X < center.X;
        var bottom = vertex.Y < center.Y;
        return left ? (bottom ? Quadrant.LeftBottom : Quadrant.LeftTop) : (bottom ? Quadrant.RightBottom : Quadrant.RightTop);
    }

    /// <summary>
    /// Whether a vertex in the target reaches at least <paramref name="percent"/> of the way toward its quadrant's
    /// edges. The reach is measured from the world origin, not from the target's centre; a vertex on a centre line
    /// is in no quadrant and never reaches.
    /// </summary>
    public static bool Reaches(in Bounds bounds, Vector3 vertex, float percent)
    {
        var cx = (bounds.Max.X + bounds.Min.X) * 0.5f;
        var cy = (bounds.Max.Y + bounds.Min.Y) * 0.5f;
        if (vertex.X == cx || vertex.Y == cy)
            return false;
        var xEdge = vertex.X < cx ? bounds.Min.X : bounds.Max.X;
        var yEdge = vertex.Y < cy ? bounds.Min.Y : bounds.Max.Y;
        return MathF.Abs(vertex.X) / MathF.Abs(xEdge) >= percent || MathF.Abs(vertex.Y) / MathF.Abs(yEdge) >= percent;
    }

    /// <summary>The place-and-extent decision: enough of the line counts, and it visits the corners or is long and straight enough.</summary>
    public static bool WinsOnGeometry(Level item, float share, bool corners, Vector3 first, Vector3 last) =>
        share > item.percentInside && (corners || (item.IsLine && Vector3.Distance(first, last) >= item.lineLength));

    /// <summary>
    /// The judge's decision for one stroke on its own, as <see cref="ButtonReconiged"/> reaches it for a stroke drawn
    /// on a cleared board: its line's <paramref name="vertices"/> (world units) against the target
    /// <paramref name="bounds"/> and <paramref name="item"/>, then its <paramref name="stroke"/> points (screen pixels,
    /// y down) against the level's shapes. The level tools judge thousands of strokes through it.
    /// </summary>
    public static StrokeJudgement JudgeStroke(in Bounds bounds, Level item, ShapeCheck? shapes, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Point> stroke)
    {
        if (vertices.Length == 0)
            return new StrokeJudgement(false, 0f, ShapeVerdict.Unchecked);
        var counted = 0;
        bool lb = !item.isLB, lt = !item.isLT, rb = !item.isRB, rt = !item.isRT;
        foreach (var vertex in vertices)
        {
            if (!bounds.Contains(vertex))
                continue;
            var quadrant = CountedQuadrant(bounds, vertex, item.percentDifficult);
            lb |= quadrant == Quadrant.LeftBottom;
            lt |= quadrant == Quadrant.LeftTop;
            rb |= quadrant == Quadrant.RightBottom;
            rt |= quadrant == Quadrant.RightTop;
            counted += quadrant == Quadrant.None ? 0 : 1;
        }
        var share = counted / (float)vertices.Length;
        var geometric = WinsOnGeometry(item, share, lb && lt && rb && rt, vertices[0], vertices[^1]);
        return new StrokeJudgement(geometric, share, geometric ? JudgeShape(shapes, stroke) : ShapeVerdict.Unchecked);
    }

    private static ShapeVerdict JudgeShape(ShapeCheck? shapes, ReadOnlySpan<Point> stroke) =>
        shapes is null ? ShapeVerdict.Unchecked : shapes.Judge(stroke);

    // The points of the stroke drawn last: the tail of the list with the current stroke number.
    private ReadOnlySpan<Point> LastStroke()
    {
        var all = CollectionsMarshal.AsSpan(points);
        var start = all.Length;
        while (start > 0 && all[start - 1].StrokeID == strokeId)
            start--;
        return all[start..];
    }

    /// <summary>Pre-sets the corner flags the level does not ask for.</summary>
    public void ValidateEdge()
    {
        if (item is null)
            return;
        if (!item.isLB)
            isLB = true;
        if (!item.isLT)
            isLT = true;
        if (!item.isRB)
            isRB = true;
        if (!item.isRT)
            isRT = true;
    }

    /// <summary>Winning the level shown now would raise its set's progress: it would be the level's first win.</summary>
    public bool WinRaisesProgress => IsHalloween ? currentLevel == playerData.levelHw : currentLevel >= playerData.level;

    private void Win()
    {
        var raisesProgress = WinRaisesProgress;
        recognized = true;
        if (!IsTool)
        {
            // The classification is the system's own remark: kept for the tool and the log, never shown to the player.
            txtScoreDone.Content = Caption(Classify());
            Log.Info("Stroke classified as " + txtScoreDone.Content);
        }
        OnUpdateStateGameWin();
        IsNotShowAdsAuto = true;
        if (IsHalloween)
        {
            if (raisesProgress)
            {
                playerData.levelHw = currentLevel + 1;
                SavePlayerData();
            }
        }
        else if (raisesProgress)
        {
            playerData.level += 1;
            SavePlayerData();
            RemoteConfigManager.Instance.LogEvent("level_win_" + playerData.level);
        }
        IsHidePen = true;
        // The next button moves on to the next position: its pictures get ready while this win plays.
        PrepareLevelShownNext(currentLevel + 1);
        AudioManager.Instance.Sfx_Win.Play();
        VibrateIfAllowed();
        countLevelWin += 1;
        IsWin = true;
    }

    // The lost-attempt test reads the draw time before the failure feedback resets it; the fail sound plays once.
    // The screen shows every failed stroke with a length, however quick; sound and vibration wait for half a second.
    private void Fail(LineRenderer line)
    {
        var lost = timeDraw + TimingTolerance.Seconds >= LoseDrawTime && line.PositionCount >= LoseVertices;
        if (HasLength(line))
            OnUpdateStateStrokeFail(new StrokeFailure(line, judgement.WrongShape));
        if (timeDraw + TimingTolerance.Seconds < FailFeedbackDrawTime)
            return;
        AudioManager.Instance.Sfx_Fail.Play();
        timeDraw = 0f;
        VibrateIfAllowed();
        if (!lost)
            return;
        OnUpdateStateGameLose();
        RemoteConfigManager.Instance.LogEvent("level_lose_" + playerData.level);
    }

    // A tap or a pointer held still draws nothing a player could see fade.
    private static bool HasLength(LineRenderer line)
    {
        var vertices = line.Positions;
        for (var i = 1; i < vertices.Length; i++)
            if (vertices[i] != vertices[0])
                return true;
        return false;
    }

    /// <summary>Classifies the attempt's points against the template library, where they lie: nothing is copied.</summary>
    internal Result Classify() =>
        gestureResult = PointCloudRecognizer.Classify(CollectionsMarshal.AsSpan(points), CollectionsMarshal.AsSpan(trainingSet));

    private static string Caption(Result result) => result.GestureClass + " " + result.Score.ToString(CultureInfo.InvariantCulture);

    private void VibrateIfAllowed()
    {
        if (!OffSetting.Vibrate.IsOff(Engine.Preferences))
            Vibration.Vibrate(Engine);
    }
}
