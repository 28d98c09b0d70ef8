using System.Collections;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Engine.Routines;

/// <summary>Owns every running routine and resumes them once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> endOfFrame = [];

    /// <summary>Number of routines not yet finished.</summary>
    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        // The creation step runs on an active node just before the enable, so a routine may start there too.
        if (!owner.IsActiveAndEnabled && !(owner.InCreationStep && owner.Enabled))
            throw new InvalidOperationException($"{owner.GetType().Name} cannot start a routine while it is inactive.");
        var routine = new Routine(owner, body);
        Step(routine);
        if (!routine.IsDone)
            Track(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Owner == owner)
                running[i].Stop();
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    internal void Update(float deltaTime)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone || routine.WaitsForEndOfFrame)
                continue;
            // One started in a creation step whose object never came to be enabled ends with it.
            if (!routine.Owner.IsActiveAndEnabled)
            {
                routine.Stop();
                continue;
            }
            if (IsReady(routine, deltaTime))
                Step(routine);
        }
        Compact();
    }

    internal void EndOfFrame()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.WaitsForEndOfFrame)
                endOfFrame.Add(routine);
        }
        foreach (var routine in endOfFrame)
        {
            routine.WaitsForEndOfFrame = false;
            Step(routine);
        }
        endOfFrame.Clear();
        Compact();
    }

    private void Track(Routine routine) => running.Add(routine);

    // A routine that throws is over; its owner's failure is logged and the other routines go on.
    private static void Step(Routine routine)
    {
        try
        {
            routine.Step();
        }
        catch (Exception e)
        {
            routine.Stop();
            routine.Owner.Fail("routine", e);
        }
    }

    // A wait condition belongs to the routine too.
    private static bool IsReady(Routine routine, float deltaTime)
    {
        try
        {
            return routine.IsReady(deltaTime);
        }
        catch (Exception e)
        {
            routine.Stop();
            routine.Owner.Fail("routine", e);
            return false;
        }
    }

    private void Compact() => running.RemoveAll(static r => r.IsDone);
}
