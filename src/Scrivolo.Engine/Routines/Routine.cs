using System.Collections;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Timing;

namespace Scrivolo.Engine.Routines;

/// <summary>
/// A running resumable routine. It may yield null (next frame), a <see cref="WaitForSeconds"/>,
/// <see cref="WaitForEndOfFrame"/>, a <see cref="WaitUntil"/>, another <see cref="Routine"/> or a nested enumerator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new(4);

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal float SecondsLeft { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Routine? Awaited { get; set; }
    internal bool WaitsForEndOfFrame { get; set; }

    /// <summary>Ends the routine; it will not be resumed again.</summary>
    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    /// <summary>Whether the routine's current wait is over this frame.</summary>
    internal bool IsReady(float deltaTime)
    {
        if (Awaited is not null)
        {
            if (!Awaited.IsDone)
                return false;
            Awaited = null;
            return true;
        }
        if (Condition is not null)
        {
            if (!Condition())
                return false;
            Condition = null;
            return true;
        }
        if (SecondsLeft > 0f)
        {
            SecondsLeft -= deltaTime;
            return SecondsLeft <= TimingTolerance.Seconds;
        }
        return true;
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step()
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (IsDone)
                return;
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds seconds:
                    SecondsLeft = seconds.Seconds;
                    if (SecondsLeft <= 0f)
                        continue;
                    return;
                case WaitForEndOfFrame:
                    WaitsForEndOfFrame = true;
                    return;
                case WaitUntil until:
                    if (until.Condition())
                        continue;
                    Condition = until.Condition;
                    return;
                case Routine other:
                    if (other.IsDone)
                        continue;
                    Awaited = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"A routine yielded {top.Current.GetType().Name}, which is not a wait.");
            }
        }
        IsDone = true;
    }
}
