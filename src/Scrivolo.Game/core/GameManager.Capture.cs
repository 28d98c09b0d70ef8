using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Rendering;
using Scrivolo.Recognizer;
using Scrivolo.Screens;

namespace Scrivolo.Core;

public sealed partial class GameManager
{
    /// <summary>Depth in front of the camera at which screen points become stroke vertices: the picture plane.</summary>
    internal const float StrokeDepth = 100f;

    // A destroyed line counts as no line, as it would once its object is gone.
    private LineRenderer? LiveLine => currentGestureLineRenderer is { IsDestroyed: false } line ? line : null;

    protected override void Update()
    {
        // Nothing to draw on once the set is played to its end, unless a level of it is shown again.
        if (IsSetFinished && objlevel is null)
            return;
        var input = Engine.Input;
        if (platform is RuntimePlatform.Android or RuntimePlatform.IPhone)
        {
            if (input.TouchCount > 0)
                virtualKeyPosition = new Vector3(input.Position, 0f);
        }
        else if (input.Held)
        {
            virtualKeyPosition = new Vector3(input.Position, 0f);
            timeDraw += Engine.Time.DeltaTime;
        }
        // A press that went down on a button, a popup or an ad belongs to it, not to the board.
        if ((IsTool && !drawArea.Contains(virtualKeyPosition.X, virtualKeyPosition.Y)) || IsHidePen || IsWin || Engine.Ui.PressOnUi)
            return;
        if (input.Pressed)
            BeginStroke();
        if (input.Held)
            AddSample();
        if (input.Released && !IsTool)
        {
            ButtonReconiged();
            ButtonClear();
            PenIconDraw?.SetActive(false);
        }
    }

    /// <summary>Discards the current attempt.</summary>
    public void ButtonClear()
    {
        recognized = false;
        strokeId = -1;
        points.Clear();
        DestroyLines();
        index = 0;
        isLB = false;
        isLT = false;
        isRB = false;
        isRT = false;
    }

    /// <summary>The screen rectangle of a UI element, scaled by its accumulated world scale.</summary>
    public static System.Drawing.RectangleF RectTransformToScreenSpace(Engine.Ui.UiElement element)
    {
        var scale = element.Node.LossyScale;
        var size = new Vector2(element.Size.X * scale.X, element.Size.Y * scale.Y);
        var position = element.Node.Position;
        return new System.Drawing.RectangleF(
            position.X - size.X * element.Pivot.X,
            position.Y - size.Y * (1f - element.Pivot.Y),
            size.X,
            size.Y);
    }

    private void BeginStroke()
    {
        if (recognized)
        {
            recognized = false;
            strokeId = -1;
            points.Clear();
            DestroyLines();
        }
        strokeId += 1;
        var stroke = Engine.Instantiate(strokeTemplate);
        stroke.Position = Node.Position;
        stroke.LocalEulerAngles = Node.LocalEulerAngles;
        stroke.SetActive(true);
        currentGestureLineRenderer = stroke.GetBehaviour<LineRenderer>();
        if (currentGestureLineRenderer is not null)
            gestureLinesRenderer.Add(currentGestureLineRenderer);
        vertexCount = 0;
    }

    // One point and one vertex per held frame, moved or not.
    private void AddSample()
    {
        if (UIManager.Instance is { isClickSetting: true } screen)
        {
            screen.InObjSetting();
            screen.isClickSetting = false;
        }
        points.Add(new Point(virtualKeyPosition.X, -virtualKeyPosition.Y, strokeId));
        var line = LiveLine;
        if (line is null)
            return;
        vertexCount += 1;
        line.PositionCount = vertexCount;
        mainCamera ??= Engine.MainCamera;
        var world = mainCamera is null
            ? new Vector3(virtualKeyPosition.X, virtualKeyPosition.Y, 0f)
            : mainCamera.ScreenToWorldPoint(new Vector3(virtualKeyPosition.X, virtualKeyPosition.Y, StrokeDepth));
        line.SetPosition(vertexCount - 1, world);
    }

    private void DestroyLines()
    {
        foreach (var line in gestureLinesRenderer)
        {
            line.PositionCount = 0;
            Engine.Destroy(line.Node);
        }
        gestureLinesRenderer.Clear();
    }
}
