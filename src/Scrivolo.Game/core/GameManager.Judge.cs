using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Scrivolo.Engine.Rendering;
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

    // Frame steps summed in floats fall a hair short of round times: sixty 1/60 s frames are a second.
    private const float DrawTimeSlack = 1e-4f;

    /// <summary>Counted vertices of the current attempt.</summary>
    public int index;

    public bool isLB;
    public bool isLT;
    public bool isRB;
    public bool isRT;
    public Result gestureResult;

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
        var first = line.GetPosition(0);
        var last = line.GetPosition(line.PositionCount - 1);
        var inside = share > item.percentInside;
        var corners = isLT && isLB && isRT && isRB;
        var straight = item.IsLine && Vector3.Distance(first, last) >= item.lineLength;
        if (inside && (corners || straight))
            Win();
        else
            Fail(line.PositionCount);
    }

    /// <summary>Counts one vertex when it reaches far enough toward the edge of its quadrant.</summary>
    public void CheckPointLine(Vector3 vertex, float percent)
    {
        if (spr is null || !Reaches(spr.Bounds, vertex, percent))
            return;
        var center = spr.Bounds.Center;
        var left = vertex.X < center.X;
        var bottom = vertex.Y < center.Y;
        if (left && bottom)
            isLB = true;
        else if (left)
            isLT = true;
        else if (bottom)
            isRB = true;
        else
            isRT = true;
        index += 1;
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
            txtScoreDone.Content = Caption(Classify());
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
    private void Fail(int vertices)
    {
        var lost = timeDraw + DrawTimeSlack >= LoseDrawTime && vertices >= LoseVertices;
        if (timeDraw + DrawTimeSlack < FailFeedbackDrawTime)
            return;
        AudioManager.Instance.Sfx_Fail.Play();
        timeDraw = 0f;
        VibrateIfAllowed();
        if (!lost)
            return;
        OnUpdateStateGameLose();
        RemoteConfigManager.Instance.LogEvent("level_lose_" + playerData.level);
    }

    /// <summary>Classifies the attempt's points against the template library, where they lie: nothing is copied.</summary>
    internal Result Classify() =>
        gestureResult = PointCloudRecognizer.Classify(CollectionsMarshal.AsSpan(points), CollectionsMarshal.AsSpan(trainingSet));

    private static string Caption(Result result) => result.GestureClass + " " + result.Score.ToString(CultureInfo.InvariantCulture);

    private void VibrateIfAllowed()
    {
        if (Engine.Preferences.GetInt(Config.Vibrate) == 0)
            Vibration.Vibrate(Engine);
    }
}
