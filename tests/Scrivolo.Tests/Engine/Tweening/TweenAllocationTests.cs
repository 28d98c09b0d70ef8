/*
 * Checks that updating tweens creates no garbage. It starts a mix of endless and finishing tweens,
 * steps until the finishing ones have completed and been removed, then measures the bytes
 * allocated over 1000 further frames, which must be zero. The endless tweens must still be active
 * afterwards, or the measurement would have covered less work than it claims.
 */
using System.Numerics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Tweening;
using Scrivolo.Engine.Ui;
using Xunit;

namespace Scrivolo.Tests.Engine.Tweening;

public sealed class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var tweens = new List<Tween>();
        var parent = engine.CreateNode("parent");
        parent.LocalPosition = new Vector3(3f, 1f, 0f);
        // Durations differ so the pulses turn round in different frames, and the modulo hands out
        // the eases in turn.
        for (var i = 0; i < 20; i++)
        {
            var node = engine.CreateNode($"pulse {i}");
            node.SetParent(parent);
            tweens.Add(node.TweenScale(new Vector3(1.1f + i * 0.01f), 0.3f + i * 0.05f)
                .SetEase((Ease)(i % Enum.GetValues<Ease>().Length))
                .SetLoops(-1, LoopType.PingPong));
        }
        // One endless tween of every other kind, and some finishing ones with callbacks, to cover removal.
        var mover = engine.CreateNode("mover");
        mover.SetParent(parent);
        var group = mover.AddBehaviour<CanvasGroup>();
        var image = mover.AddBehaviour<Image>();
        tweens.Add(mover.TweenPosition(new Vector3(5f, 2f, 0f), 0.7f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.EaseInOutCubic));
        tweens.Add(mover.TweenLocalPosition(new Vector3(1f, 2f, 0f), 0.9f).SetLoops(-1).SetEase(Ease.EaseOutBounce));
        tweens.Add(mover.TweenPath(Vector3.Zero, new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(6f, 0f, 0f), 1.1f)
            .SetLoops(-1, LoopType.PingPong).SetEase(Ease.Spring));
        tweens.Add(group.TweenAlpha(0.2f, 0.4f).SetLoops(-1, LoopType.PingPong));
        tweens.Add(image.TweenFill(0f, 0.6f).SetLoops(-1, LoopType.Restart).SetUpdate(ignoreTimeScale: true));
        var completions = 0;
        Action completed = () => completions++;
        // The last of these waits 1.8 s and runs 1.4 s, so it ends at 3.2 s, about frame 192, well
        // inside the warm-up.
        for (var i = 0; i < 10; i++)
            mover.TweenScale(new Vector3(2f), 0.5f + i * 0.1f).SetDelay(0.2f * i).OnComplete(completed);

        host.Step(300); // warm-up: every code path has run (and the finishing tweens are gone) before measuring
        // The 20 pulses plus the five endless tweens on the mover's node and behaviours.
        Assert.Equal(25, engine.Tweens.ActiveCount);
        Assert.Equal(10, completions);

        Assert.Equal(0, SteadyAllocation.Bytes(() => host.Step(1000)));
        Assert.All(tweens, t => Assert.True(t.IsActive));
        Assert.Equal(25, engine.Tweens.ActiveCount);
    }
}
