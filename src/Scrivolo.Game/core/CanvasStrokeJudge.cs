using System.Numerics;
using System.Runtime.InteropServices;
using Scrivolo.Engine.Rendering;
using Scrivolo.Recognizer;

namespace Scrivolo.Core;

/// <summary>
/// The judge's decision for strokes given as canvas pixels (origin bottom-left, one point per frame) on the level a
/// game controller shows: each point becomes a vertex through the game's camera and a captured point, as capture
/// makes them, and <see cref="GameManager.JudgeStroke"/> decides. The level tools and the verifier judge through it.
/// </summary>
public sealed class CanvasStrokeJudge(GameManager game, Camera camera)
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Point> points = [];

    /// <summary>The stroke's judgement; the shape is compared even when place and size fail, so the tools can show it.</summary>
    public StrokeJudgement Judge(IReadOnlyList<Vector2> canvas, bool shapeAlways = false)
    {
        if (game.spr is null || game.item is null)
            throw new InvalidOperationException("The controller shows no level to judge against.");
        vertices.Clear();
        points.Clear();
        foreach (var p in canvas)
        {
            vertices.Add(camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, GameManager.StrokeDepth)));
            points.Add(new Point(p.X, -p.Y, 0));
        }
        var stroke = CollectionsMarshal.AsSpan(points);
        var verdict = GameManager.JudgeStroke(game.spr.Bounds, game.item, game.shapeCheck, CollectionsMarshal.AsSpan(vertices), stroke);
        // The judge looks at the shape only once place and size win.
        if (shapeAlways && !verdict.Geometric && game.shapeCheck is { } shapes)
            verdict = verdict with { Shape = shapes.Judge(stroke) };
        return verdict;
    }
}
