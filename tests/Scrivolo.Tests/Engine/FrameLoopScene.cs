/*
 * Fills an engine with a fixed mix of work that repeats every frame, so that a caller can step it
 * for as long as it measures. Build makes the nodes in one pass and keeps no state of its own;
 * objects and tweens scale the load. The private Spinner and Ticker behaviours keep the transforms
 * and the routine runner busy.
 */
using System.Collections;
using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Tests.Engine;

/// <summary>
/// A busy scene for measuring the frame loop: spinning sprites, a stroke line, screen UI with text, a routine
/// waiting every frame and looping tweens. Shared by the allocation test and the benchmark.
/// </summary>
public static class FrameLoopScene
{
    public static void Build(GameEngine engine, int objects, int tweens)
    {
        engine.CreateNode("camera").AddBehaviour<Camera>().Node.LocalPosition = new Vector3(0, 0, -100);
        var picture = new Sprite("Art/dot", 40, 20);
        for (var i = 0; i < objects; i++)
        {
            var node = engine.CreateNode($"object {i}");
            // Rows of 20, filled from the left: object 45 is in column 5 of row 2, at x = 5 * 0.3
            // - 3 = -1.5 and y = 2 * 0.4 - 5 = -4.2.
            node.LocalPosition = new Vector3(i % 20 * 0.3f - 3f, i / 20 * 0.4f - 5f, 0);
            node.AddBehaviour<SpriteRenderer>().Sprite = picture;
            node.AddBehaviour<Spinner>();
        }
        var line = engine.CreateNode("stroke").AddBehaviour<LineRenderer>();
        line.PositionCount = 120;
        for (var i = 0; i < line.PositionCount; i++)
            line.SetPosition(i, new Vector3(MathF.Cos(i * 0.1f), MathF.Sin(i * 0.1f), 0));
        var canvas = engine.CreateNode("canvas");
        canvas.AddBehaviour<Canvas>();
        canvas.AddBehaviour<CanvasGroup>().Alpha = 0.9f;
        var caption = new Node("caption");
        caption.SetParent(canvas);
        caption.AddBehaviour<Text>().Content = "Level 12";
        for (var i = 0; i < tweens; i++)
        {
            var bar = new Node($"bar {i}");
            bar.SetParent(canvas);
            var image = bar.AddBehaviour<Image>();
            image.FillAmount = 0f;
            // Endless loops keep the number of active tweens constant, and the growing durations
            // keep the bars from turning round together.
            image.TweenFill(1f, 0.5f + i * 0.05f).SetEase(Ease.EaseOutBounce).SetLoops(-1, LoopType.PingPong);
        }
        canvas.AddBehaviour<Ticker>().StartRoutine(Ticker.EveryFrame());
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() =>
            Node.LocalEulerAngles += new Vector3(0, 0, 90f * Engine.Time.DeltaTime);
    }

    private sealed class Ticker : Behaviour
    {
        public static IEnumerator EveryFrame()
        {
            // Yielding null allocates nothing itself, so the routine adds only the runner's own
            // cost.
            while (true)
                yield return null;
        }
    }
}
