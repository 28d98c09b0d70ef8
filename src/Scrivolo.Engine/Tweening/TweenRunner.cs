using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Nodes;

namespace Scrivolo.Engine.Tweening;

/// <summary>
/// Owns every running tween and advances them once per frame (after routines, before scheduled calls), in the
/// order they were created; when several tweens drive the same property the last one created wins that frame.
/// A tween whose target node is destroyed (or about to be), or whose target behaviour is destroyed, is dropped
/// without its completion callback. Tweens started during the pass (from a completion callback) first advance in
/// the next frame. Advancing allocates nothing; finished tweens are compacted out of the list in place.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private bool updating;

    /// <summary>Number of tweens still active, including those waiting out their delay.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive)
                    count++;
            return count;
        }
    }

    /// <summary>Stops every tween whose target is <paramref name="target"/>; returns how many were stopped.</summary>
    public int KillAll(Node target, bool complete = false) => KillWhere(target, complete);

    /// <summary>Stops every tween whose target is <paramref name="target"/>; returns how many were stopped.</summary>
    public int KillAll(Behaviour target, bool complete = false) => KillWhere(target, complete);

    /// <summary>Stops every tween (without completing them).</summary>
    public void KillAll()
    {
        for (var i = 0; i < tweens.Count; i++)
            tweens[i].Kill();
        if (!updating)
            tweens.Clear();
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Update(float deltaTime, float unscaled)
    {
        if (tweens.Count == 0)
            return;
        var count = tweens.Count;
        var kept = 0;
        updating = true;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (Advance(tween, deltaTime, unscaled))
                tweens[kept++] = tween;
        }
        updating = false;
        // Tweens added during the pass (from a completion callback) always stay.
        for (var i = count; i < tweens.Count; i++)
            tweens[kept++] = tweens[i];
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    // A completion callback that throws ends its own tween only; the failure is logged and the other tweens go on.
    private static bool Advance(Tween tween, float deltaTime, float unscaled)
    {
        try
        {
            return tween.Advance(deltaTime, unscaled);
        }
        catch (Exception e)
        {
            Log.Error($"A tween of \"{tween.TargetPath}\" threw {e.GetType().Name} from its completion: {e.Message}; the game goes on.{Environment.NewLine}{e.StackTrace}");
            return false;
        }
    }

    private int KillWhere(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // By index: a completion callback may start new tweens, which are not looked at.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }
}
